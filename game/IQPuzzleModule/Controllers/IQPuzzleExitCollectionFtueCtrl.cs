using Ironfern.FtueModule.Controllers;
using Ironfern.FtueModule.Events;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>
/// When the player closes the first puzzle, points at the collection's exit once, so that they find their way back to the lobby.
/// A player who opened a puzzle before this screen came is taken to know the way already.
/// </summary>
public sealed class IQPuzzleExitCollectionFtueCtrl : Behaviour
{
    public Node? exitCollectionButton;
    public bool triggered;

    protected override void OnEnabled()
    {
        CheckAlreadyPastFtueMoment();
        IQPuzzleEvents.PuzzleClosed += OnPuzzleClosed;
    }

    protected override void OnDisabled() => IQPuzzleEvents.PuzzleClosed -= OnPuzzleClosed;

    public void CheckAlreadyPastFtueMoment()
    {
        if (!IQPuzzleFtueState.FtueEnabled || IQPuzzleFtueState.Progression is not { } record) return;

        if (record.collectionExitedFirstTime)
        {
            triggered = true;
        }
        else if (record.puzzleOpenedFirstTime)
        {
            triggered = true;
            IQPuzzleFtueState.Remember(past => past.collectionExitedFirstTime = true);
        }
    }

    public void OnPuzzleClosed(string puzzleID)
    {
        if (!triggered) TriggerFtue();
    }

    public void TriggerFtue()
    {
        if (!IQPuzzleFtueState.FtueEnabled) return;
        if (IQPuzzleFtueState.Progression is not { puzzleOpenedFirstTime: true, collectionExitedFirstTime: false }) return;

        triggered = true;
        ShowExitCollectionFtue();
    }

    /// <summary>The step counts as done once shown: the highlight asks nothing of the player that the exit would not do anyway.</summary>
    public void ShowExitCollectionFtue()
    {
        if (exitCollectionButton is null || GetFtueConfigQry.Execute() is null) return;

        IQPuzzleFtueState.Remember(record => record.collectionExitedFirstTime = true);
        FtueEvents.ShowFtue?.Invoke(new FtueData { sourceObject = exitCollectionButton, useHand = true, handAnchor = FtueData.HandAnchor.BottomRight });
    }
}
