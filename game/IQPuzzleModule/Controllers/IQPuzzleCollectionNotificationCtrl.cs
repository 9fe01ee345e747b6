using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>The dot on the lobby's collection button, while any puzzle has something new to show.</summary>
public class IQPuzzleCollectionNotificationCtrl : Behaviour
{
    public Node? notificationObject;

    /// <summary>Coming back to the lobby is what the in-game dots asked for, so they end here.</summary>
    protected override void OnStarted()
    {
        IQPuzzleProgressionState.SetReturnToLobbyNotificationActive(false);
        RefreshNotification();
    }

    protected override void OnEnabled()
    {
        IQPuzzleConfigState.ConfigChanged += OnConfigChanged;
        IQPuzzleEvents.PuzzleCollectionClosed += OnPuzzleCollectionClosed;
    }

    protected override void OnDisabled()
    {
        IQPuzzleConfigState.ConfigChanged -= OnConfigChanged;
        IQPuzzleEvents.PuzzleCollectionClosed -= OnPuzzleCollectionClosed;
    }

    public void OnConfigChanged() => RefreshNotification();

    public void OnPuzzleCollectionClosed() => RefreshNotification();

    public void RefreshNotification() => notificationObject?.Active = GetShouldNotificationBeActive();

    /// <summary>Grand prizes are left out: their news is told by the puzzles that win their pieces.</summary>
    public virtual bool GetShouldNotificationBeActive() =>
        GetAllPuzzlesQry.Execute()?.Any(GetPuzzleNotificationActiveQry.Execute) == true;
}
