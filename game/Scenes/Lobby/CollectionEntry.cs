using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The lobby's way into the collection: a button with a dot while a puzzle has something new to show.</summary>
static class CollectionEntry
{
    public static Button Button(ButtonSize size)
    {
        var badge = Kit.Badge().Inactive();
        var button = Kit.Button("Collection", "Lobby/Collection", Palette.Violet, size)
            .SetsState(IQPuzzleConstants.PuzzleCollectionUIContent, IQPuzzleConstants.PuzzleCollectionUIShow);
        return button.With(badge, new IQPuzzleCollectionNotificationCtrl { notificationObject = badge });
    }
}
