using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.SagaModule.States;

namespace Ironfern.UiModule.Controllers;

// Where the page's picture comes from.
public sealed partial class EndlessScrollGridItemCtrl
{
    public void SetJourneySprite(Sprite sprite)
    {
        imgPageBg.Sprite = sprite;
        gridAlphaMapCtrl.SetMaskUvs(sprite);
    }

    /// <summary>The saga keeps the name, to show this page beside the next journey.</summary>
    void SetJourneyImage(Sprite sprite)
    {
        SetJourneySprite(sprite);
        SagaState.SetImageNameForPageIdx(dataIdx, sprite.Name.Replace("(Clone)", "").Trim());
    }

    void HandleJourneyImage()
    {
        if (shouldHandleJourneyImage && !HandleAssetBundleV1()) HandleAssetBundleV3();
    }

    /// <summary>A journey whose model carries its pictures.</summary>
    bool HandleAssetBundleV1()
    {
        var pictures = JourneyState.GetJourneyDataModel()?.JourneyImagesData?.journeyImages;
        if (GetCurrentJourneyQry.Execute() is null || pictures?.ElementAtOrDefault(dataIdx).image is not { } sprite) return false;

        SetJourneyImage(sprite);
        return true;
    }

    /// <summary>A journey whose document names sprites of its bundle.</summary>
    void HandleAssetBundleV3()
    {
        if (GetJourneyPageSpriteQry.Execute(dataIdx, $" for dataIdx: {dataIdx}") is { } sprite) SetJourneyImage(sprite);
    }
}
