using Ironfern.AssetBundleModule.States;
using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Queries;

/// <summary>A page's picture from the current journey's bundle. Null, and silent, until the journey and its bundle are there.</summary>
public static class GetJourneyPageSpriteQry
{
    /// <param name="errorSuffix">Ends each error line, to say who asked.</param>
    public static Sprite? Execute(int pageIdx, string errorSuffix = "")
    {
        if (AssetBundleState.journeyBundle is not { } bundle || GetCurrentJourneyQry.Execute() is null) return null;
        if (JourneyState.GetGameServerJourneyDataModel() is not { } document) return null;

        if (document.lobbyPaginationGridData is not { Length: > 0 } pages)
            return Fail("Journey JSON data requires lobbyPaginationGridData for new Saga");
        if (pageIdx >= pages.Length) return Fail($"dataIdx: {pageIdx} is more than the number of pages: {pages.Length}");
        if (pages[pageIdx].journeyImageName is not { Length: > 0 } name) return Fail("journeyImageName IsNullOrEmpty" + errorSuffix);
        if (bundle.GetAll<SpriteAtlas>().FirstOrDefault() is not { } atlas) return Fail("spriteAtlases is empty" + errorSuffix);

        return atlas.GetSprite(name) ?? Fail($"Can't find sprite with name ({name}) at index 0{errorSuffix}");
    }

    static Sprite? Fail(string reason)
    {
        Log.Error(reason);
        return null;
    }
}
