using Ironfern.Game.Controllers;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.SceneManagement.Controllers;
using Ironfern.Scenes.Collection;
using Ironfern.UiModule;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>
/// The lobby's way into the collection: a button with a dot while a puzzle has something new to show, and the collection's own
/// scene, added only while the feature is on.
/// </summary>
static class CollectionEntry
{
    public static Button Button(ButtonSize size)
    {
        var badge = Kit.Badge().Inactive();
        var button = Kit.Button("Collection", "Lobby/Collection", Palette.Violet, size)
            .SetsState(IQPuzzleConstants.PuzzleCollectionUIContent, IQPuzzleConstants.PuzzleCollectionUIShow);

        // Won pieces fly to it.
        button.Add(new UIManagerHudTargetCtrl { id = UIManagerHudTargetIds.IQPuzzleMainMenuButton, target = button });
        return button.With(badge, new IQPuzzleCollectionNotificationCtrl { notificationObject = badge });
    }

    /// <summary>The context is closed here, so that a click before the collection's scene has loaded still opens it.</summary>
    public static Node Gate()
    {
        var loader = new LoadSceneCtrl { sceneNameToLoad = CollectionScreen.SceneName, loadSceneMode = SceneLoadMode.Additive, startDelay = 0 };
        return new Node("CollectionGate")
        {
            Wire.StartClosed(IQPuzzleConstants.PuzzleCollectionUIContent),
            loader,
            new IQPuzzleLoadSceneConditionallyCtrl { loadSceneCtrl = loader, loadOnStart = true },
        };
    }
}
