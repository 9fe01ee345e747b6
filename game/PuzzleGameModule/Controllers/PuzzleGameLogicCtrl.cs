using Ironfern.IQPuzzleModule.Commands;
using Ironfern.PuzzleGameModule.Constants;
using Ironfern.PuzzleGameModule.States;
using Ironfern.UiModule.States;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>
/// The picture puzzle's screen: shows the board or, for a finished puzzle, its picture; notices the last piece landing in its
/// spot and completes the puzzle; and closes, from a close button or the back key.
/// </summary>
public sealed class PuzzleGameLogicCtrl : Behaviour
{
    public required Node _mainCanvas;
    public Node? _puzzleRevealCanvas;
    public required Node _puzzleGridContainer;
    public Button? _btnReset;
    public Button[] _closeButtons = [];

    /// <summary>The title of a finished puzzle, faded out while it is played.</summary>
    public required Node _unlockedTitleText;
    public Node? _lockedTitleText;
    public PuzzleRevealAnimationCtrl? _puzzleRevealAnimationCtrl;

    /// <summary>The puzzle was finished in this visit: its close tells the collection.</summary>
    public bool triggerCompletedPuzzleClosed;

    /// <summary>A puzzle that was finished before it was opened shows its picture at once.</summary>
    public readonly SceneEvent onRevealedImageShown = new();

    protected override void OnCreated()
    {
        foreach (var button in _closeButtons) button.onClick.Add(OnCloseClicked);
        _btnReset?.onClick.Add(OnResetClicked);
        HideRevealedImage();
    }

    protected override void OnEnabled()
    {
        PuzzleEvents.PuzzlePiecePlaced += PuzzlePiecePlaced;
        PuzzleEvents.PuzzleGenerated += PuzzleGenerated;
        PuzzleEvents.ShowPuzzle += ShowPuzzle;
        PuzzleEvents.PuzzleCompleted += PuzzleCompleted;
        PuzzleEvents.ResetProgress += ResetProgress;
        PuzzleEvents.DebugPuzzleComplete += SetPuzzleCompleted;
    }

    protected override void OnDisabled()
    {
        PuzzleEvents.PuzzlePiecePlaced -= PuzzlePiecePlaced;
        PuzzleEvents.PuzzleGenerated -= PuzzleGenerated;
        PuzzleEvents.ShowPuzzle -= ShowPuzzle;
        PuzzleEvents.PuzzleCompleted -= PuzzleCompleted;
        PuzzleEvents.ResetProgress -= ResetProgress;
        PuzzleEvents.DebugPuzzleComplete -= SetPuzzleCompleted;
    }

    /// <summary>After the other per-frame work: the back key closes an open puzzle when nothing lies over it and nothing else answered.</summary>
    protected override void OnLateUpdate()
    {
        if (InputBlockerState.HardwareInputBlocked || !Input.KeyPressed(Key.Escape) || PuzzleGameState.GetConfig() is null) return;
        if (Input.TakeKeyPress(Key.Escape, Node)) OnCloseClicked();
    }

    public void ShowPuzzle()
    {
        DisplayPuzzle();
        PuzzleGameAnalyticsState.Clear();
    }

    public void PuzzleGenerated(string puzzleID) => DisplayPuzzle();

    public void DisplayPuzzle()
    {
        ChangeAppStateCmd.Execute(PuzzleGameConstants.PuzzleGameUIContent, PuzzleGameConstants.PuzzleGameUIShow);
        if (PuzzleGameState.IsPuzzleCompleted())
        {
            ShowRevealedImage();
            return;
        }

        _puzzleGridContainer.Show();
        ShowMainPuzzleContainer();
        HideRevealedImage();
    }

    public void ShowMainPuzzleContainer()
    {
        _mainCanvas.Show();
        _lockedTitleText?.Show();
        _unlockedTitleText.Alpha = 0;
    }

    public void ShowRevealedImage()
    {
        _puzzleRevealCanvas?.Show();
        _puzzleRevealAnimationCtrl?.ShowRevealedImage();
        onRevealedImageShown.Invoke();
        PuzzleEvents.PuzzleFinishedDisplaying?.Invoke(PuzzleGameState.GetConfig()?.Id ?? "");
    }

    public void HideRevealedImage()
    {
        _puzzleRevealAnimationCtrl?.HideRevealedImage();
        _puzzleRevealCanvas?.Hide();
    }

    public void HideMainPuzzleContainer() => _mainCanvas.Hide();

    public void HideAllCanvas()
    {
        HideRevealedImage();
        HideMainPuzzleContainer();
        ChangeAppStateCmd.Execute(PuzzleGameConstants.PuzzleGameUIContent, PuzzleGameConstants.PuzzleGameUIHide);
    }

    /// <summary>Runs inside the drop of the last piece, so the reveal starts in the frame of that drop.</summary>
    public void PuzzlePiecePlaced(PuzzlePieceDraggableCtrl puzzlePiece, bool didMatch)
    {
        var pieces = PuzzleGameState.GetConfig()?.Pieces.Length ?? 0;
        if (didMatch && puzzlePiece.GetDataIdx() >= 0 && puzzlePiece.GetDataIdx() < pieces && PuzzleGameState.IsAllPiecePlacementCorrect())
            SetPuzzleCompleted();
    }

    public void SetPuzzleCompleted()
    {
        if (PuzzleGameState.GetConfig() is not { } puzzle) return;

        triggerCompletedPuzzleClosed = true;
        SetPuzzleCompletedCmd.Execute(puzzle.Id);
    }

    public void PuzzleCompleted(string puzzleID)
    {
        _puzzleRevealCanvas?.Show();
        _puzzleRevealAnimationCtrl?.RevealPuzzleImage(puzzleID);
    }

    public void ResetProgress()
    {
        _puzzleGridContainer.Show();
        HideRevealedImage();
        PuzzleEvents.MovePiecesBackToBank?.Invoke();
    }

    public void OnResetClicked() => PuzzleEvents.ResetProgress?.Invoke();

    /// <summary>Does nothing while no puzzle is open, so the back key elsewhere in the lobby is left alone.</summary>
    public void OnCloseClicked()
    {
        if (PuzzleGameState.GetConfig() is not { } puzzle) return;

        PuzzleGameAnalyticsState.FinishPuzzle(puzzle);
        if (triggerCompletedPuzzleClosed)
        {
            triggerCompletedPuzzleClosed = false;
            IQPuzzleEvents.NewlyCompletedPuzzleClosed?.Invoke(puzzle.Id);
            IQPuzzleEvents.TriggerGrandPrizePieceIndicators?.Invoke(puzzle.Id);
        }

        PuzzleGameState.ClearCurrentPuzzle();
        PuzzleEvents.ClearPuzzle?.Invoke();
        IQPuzzleEvents.PuzzleClosed?.Invoke(puzzle.Id);
        HideAllCanvas();
    }
}
