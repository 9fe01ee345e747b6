using Ironfern.FtueModule.Controllers;
using Ironfern.FtueModule.Events;
using Ironfern.IQPuzzleModule.States;
using Ironfern.LobbyModule.States;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>
/// Points a player who has just opened the first chest at the lobby's collection button, once the tutorial overlay is there and the
/// lobby's reveals have finished, or as soon as a chest opened in the lobby has closed. Pressing it is what marks the step as done.
/// </summary>
public sealed class IQPuzzleFtueMainMenuCtrl : Behaviour
{
    public Node? collectionButton;
    public bool triggered;

    protected override void OnEnabled()
    {
        if (LobbyState.LobbyAnimationActive) JourneyEvents.LobbyAnimationFinished -= OnLobbyAnimationFinished;
        FtueEvents.FtueSceneLoaded += OnFtueSceneLoaded;
        IQPuzzleEvents.GachaResultsClosed += OnGachaResultsClosed;
    }

    /// <summary>A wait for the reveals goes too, or the gone lobby would point at its button from the next one.</summary>
    protected override void OnDisabled()
    {
        FtueEvents.FtueSceneLoaded -= OnFtueSceneLoaded;
        IQPuzzleEvents.GachaResultsClosed -= OnGachaResultsClosed;
        JourneyEvents.LobbyAnimationFinished -= OnLobbyAnimationFinished;
    }

    public void OnFtueSceneLoaded()
    {
        if (triggered) return;

        if (LobbyState.LobbyAnimationActive)
        {
            JourneyEvents.LobbyAnimationFinished += OnLobbyAnimationFinished;
            return;
        }

        TriggerFtue();
    }

    public void OnLobbyAnimationFinished()
    {
        JourneyEvents.LobbyAnimationFinished -= OnLobbyAnimationFinished;
        TriggerFtue();
    }

    public void OnGachaResultsClosed()
    {
        if (!triggered) TriggerFtue();
    }

    public void TriggerFtue()
    {
        if (ShouldShow()) ShowCollectionButtonFtue();
    }

    /// <summary>The collection has been revealed by a chest that the player has opened, and they have never gone in.</summary>
    public static bool ShouldShow() =>
        IQPuzzleFtueState.FtueEnabled
        && IQPuzzleFtueState.Progression is { collectionOpenedFirstTime: false, featureRevealed: true, firstChestOpened: true };

    /// <summary>The lobby hides the button while the collection is off, and a tutorial on it would point at nothing.</summary>
    public void ShowCollectionButtonFtue()
    {
        if (collectionButton is null || !collectionButton.ActiveInHierarchy) return;

        triggered = true;
        FtueEvents.ShowFtue?.Invoke(new FtueData
        {
            sourceObject = collectionButton,
            onClick = () => IQPuzzleFtueState.Remember(record => record.collectionOpenedFirstTime = true),
            useHand = true,
            handAnchor = FtueData.HandAnchor.TopLeft,
        });
    }
}
