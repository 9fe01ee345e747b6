using Ironfern.Game.Controllers;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.UiModule;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The way into the collection, beside the classic buttons once the collection has been revealed. Won pieces fly to it.</summary>
static class CollectionButton
{
    public static Button Build(ButtonSize size)
    {
        var button = Kit.Button("Collection", "Lobby/Collection", Palette.Violet, size);
        button.Add(new UIManagerHudTargetCtrl { id = UIManagerHudTargetIds.IQPuzzleMainMenuButton, target = button });
        return button.SetsState(IQPuzzleConstants.PuzzleCollectionUIContent, IQPuzzleConstants.PuzzleCollectionUIShow);
    }
}
