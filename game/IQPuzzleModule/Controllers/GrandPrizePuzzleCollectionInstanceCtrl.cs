using Ironfern.AudioModule;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.UiModule.Controllers;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>
/// A grand prize's tile. Its pieces are won by completing the other puzzles, so its bar can be raised one piece at a time while
/// they fly in, ahead of what the progression already holds.
/// </summary>
public class GrandPrizePuzzleCollectionInstanceCtrl : PuzzleCollectionInstanceCtrl
{
    public ProgressBarCtrl? progressBar;
    public int currentDisplayedProgress;

    public override void SetVisuals()
    {
        base.SetVisuals();
        RefreshProgressionBar();
    }

    public override void SetProgressText()
    {
        if (puzzle is null || progressText is null) return;

        progressText.Text = $"{Math.Min(currentDisplayedProgress, puzzle.Pieces.Length)}/{puzzle.Pieces.Length}";
    }

    public override void PlayPuzzleCompleteSequence()
    {
        puzzleCompleteSequence?.Play();
        AudioManager.Instance?.PlayIQGrandCollectionCompleteStinger();
    }

    /// <summary>The screen waits for this before it moves on to the next grand prize.</summary>
    public override void PuzzleCompletionRevealSequenceComplete() =>
        IQPuzzleEvents.GrandPrizeCollectionCompletionRevealCompleted?.Invoke(puzzle?.Id ?? "");

    public virtual void SetProgress(int progressAmount)
    {
        currentDisplayedProgress = progressAmount;
        if (progressBar is not null && puzzle is not null)
        {
            progressBar.SetTargetAmount(puzzle.Pieces.Length);
            progressBar.SetCurrentAmount(progressAmount);
        }

        SetProgressText();
    }

    public virtual void SetProgressBarProgress(int progressAmount) => progressBar?.AddProgress(progressAmount);

    public virtual void OnProgressAdded(int progressAmount)
    {
        currentDisplayedProgress += progressAmount;
        SetProgressText();
        SetProgressBarProgress(progressAmount);
    }

    public void RefreshProgressionBar() => SetProgress(GetUnlockedPiecesForPuzzleQry.Execute(puzzle?.Id)?.Length ?? 0);
}
