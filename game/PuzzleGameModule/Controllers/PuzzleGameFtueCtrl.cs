using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.UiModule.Commands;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>
/// The first puzzle's hand demo: a pointing hand fades in on a piece of the bank and moves it, or only shows the way, to its spot
/// on the board. It repeats until the player picks up a piece or closes the puzzle, or it runs once with input held, as the
/// first-time config says. It is remembered once it ends, so that it never comes again.
/// </summary>
public sealed class PuzzleGameFtueCtrl : Behaviour
{
    public const string InputBlockerKey = "PuzzleGame_Ftue";

    public Node? ftueCanvasGroup;
    public Node? ftueHand;

    /// <summary>Lies at the hand's fingertip and moves with it: a piece that the hand carries sits here.</summary>
    public Node? pieceParent;
    public PuzzleGameGridCtrl? puzzleGameGridCtrl;
    public IQPuzzleFtueConfigDataModel? ftueConfig;
    public bool triggered;
    public Tween? activeTween;

    Routine? demo;
    bool blocking;

    PuzzleFtueHandMovementDataModel? Movement => ftueConfig?.puzzleFtueHandMovement;

    bool Repeating => Movement?.ftueRepeatsUntilInput == true;

    bool PicksUp => Movement?.ftuePicksUpPiece == true && !Repeating;

    protected override void OnEnabled() => PuzzleEvents.PuzzleGenerated += OnPuzzleGenerated;

    protected override void OnDisabled()
    {
        IQPuzzleEvents.PuzzleClosed -= OnPuzzleClosed;
        PuzzleEvents.PuzzlePiecePickedUp -= OnPiecePickedUp;
        PuzzleEvents.PuzzleGenerated -= OnPuzzleGenerated;
        if (blocking) SetBlocked(false);
    }

    public void OnPuzzleGenerated(string puzzleID)
    {
        // Cycling to another puzzle rebuilds the board under a running demo: it goes unfinished, and the new board may start its own.
        if (demo is not null) AbandonFtue();

        var config = GetFtueConfigQry.Execute();
        if (config is not { enabled: true, puzzleFtueHandMovement: not null }) return;
        if (IQPuzzleProgressionState.IQPuzzleProgressionDataModel?.ftueProgression is not { } record) return;
        if (record.piecePlacedFirstTime)
        {
            triggered = true;
            return;
        }

        ftueConfig = config;
        StartFtue();
    }

    /// <summary>The player's own move, or the puzzle's closing, ends a demo that repeats.</summary>
    public void StopFtue()
    {
        AbandonFtue();
        CompleteFtue();
    }

    /// <summary>Ends the demo without remembering it, so that it comes again.</summary>
    void AbandonFtue()
    {
        demo?.Stop();
        demo = null;
        activeTween?.Kill();
        activeTween = null;
        ftueCanvasGroup?.Hide();
        IQPuzzleEvents.PuzzleClosed -= OnPuzzleClosed;
        PuzzleEvents.PuzzlePiecePickedUp -= OnPiecePickedUp;
        if (blocking) SetBlocked(false);
    }

    void OnPiecePickedUp(PuzzlePieceDraggableCtrl piece) => StopFtue();

    void OnPuzzleClosed(string puzzleID) => StopFtue();

    void StartFtue()
    {
        if (ftueCanvasGroup is null || ftueHand is null || pieceParent is null || puzzleGameGridCtrl is null) return;
        if (puzzleGameGridCtrl.GetPuzzlePieceDraggableCtrl(ftueConfig?.ftuePieceId ?? "") is null) return;

        if (Repeating)
        {
            PuzzleEvents.PuzzlePiecePickedUp += OnPiecePickedUp;
            IQPuzzleEvents.PuzzleClosed += OnPuzzleClosed;
        }

        triggered = true;
        demo = StartRoutine(Demo());
    }

    IEnumerator<Wait> Demo()
    {
        var movement = Movement!;
        if (!Repeating) SetBlocked(true);
        yield return Wait.Seconds(movement.delayBeforeFade);

        if (puzzleGameGridCtrl!.GetPuzzlePieceDraggableCtrl(ftueConfig!.ftuePieceId ?? "") is not { } piece) yield break;

        while (true)
        {
            var start = piece.GetRectTransform().Position;
            ftueHand!.Position = start;
            ftueCanvasGroup!.Alpha = 0;
            ftueCanvasGroup.Show();
            yield return Run(ftueCanvasGroup.TweenAlpha(1, movement.ftueFadeTime), movement.ftueFadeTime);
            yield return Wait.Seconds(movement.delayBeforeMovingToPiece);
            yield return Run(ftueHand.TweenWorldPosition(start, movement.handMoveTime).Eased(movement.handMoveEase), movement.handMoveTime);
            yield return Wait.Seconds(movement.delayBeforePickingUp);

            if (PicksUp)
            {
                piece.OnPieceInteractionStarted();
                piece.OnPiecePickedUp();
                piece.GetRectTransform().Position = pieceParent!.Position;
                yield return Wait.Seconds(movement.delayAfterPickingUp);
            }

            var target = piece.GetTargetParent() is { } parent ? parent.ToWorld(piece.GetTargetPos()) : piece.GetTargetPos();
            var carry = ftueHand.TweenWorldPosition(target, movement.handMoveTime).Eased(movement.handMoveEase);
            if (PicksUp) carry.OnStep(() => piece.GetRectTransform().Position = pieceParent!.Position);
            yield return Run(carry, movement.handMoveTime);

            if (PicksUp)
            {
                yield return Wait.Seconds(movement.delayBeforeDropping);
                puzzleGameGridCtrl.HandlePieceDropped(piece);
            }

            yield return Run(ftueCanvasGroup.TweenAlpha(0, movement.ftueFadeTime), movement.ftueFadeTime);
            if (!Repeating) break;

            yield return Wait.Seconds(movement.delayBetweenFtueRepeats);
        }

        demo = null;
        CompleteFtue();
    }

    /// <summary>The tween is the one in progress until its wait is over.</summary>
    Wait Run(Tween tween, float seconds) => StartRoutine(Hold(tween, seconds));

    IEnumerator<Wait> Hold(Tween tween, float seconds)
    {
        activeTween = tween;
        yield return Wait.Seconds(seconds);
        activeTween = null;
    }

    void CompleteFtue()
    {
        activeTween = null;
        ftueCanvasGroup?.Hide();
        IQPuzzleEvents.PuzzleClosed -= OnPuzzleClosed;
        PuzzleEvents.PuzzlePiecePickedUp -= OnPiecePickedUp;
        if (IQPuzzleProgressionState.IQPuzzleProgressionDataModel?.ftueProgression is { } record)
        {
            record.piecePlacedFirstTime = true;
            IQPuzzleProgressionState.Save();
        }

        SetBlocked(false);
    }

    void SetBlocked(bool blocked)
    {
        blocking = blocked;
        SetGlobalInputBlockerActiveStateCmd.Execute(InputBlockerKey, blocked, blocked);
    }
}
