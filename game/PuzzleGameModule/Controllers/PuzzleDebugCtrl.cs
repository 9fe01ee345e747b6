/*
 * Wires four test buttons to puzzle events and shows the feedback text, with the debug setting
 * checked at creation, on enabling and again at each press.
 */
namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>A tester's panel on the puzzle screen, alive only in debug mode: unlock, reset, complete, and what the last drop decided.</summary>
public sealed class PuzzleDebugCtrl : Behaviour
{
    public required Button btnUnlockAllPieces;
    public required Button btnMovePiecesBack;
    public required Button btnResetProgress;
    public required Button btnCompletePuzzle;
    public required Label _txtDebug;

    static bool IsOn => GameSettingsDataModel.IsDebugModeEnabled;

    protected override void OnCreated()
    {
        Node.Active = IsOn;
        // The event is read inside the lambda, at the press, so handlers added after creation are
        // called as well.
        btnUnlockAllPieces.onClick.Add(() => Raise(PuzzleEvents.UnlockAllPieces));
        btnMovePiecesBack.onClick.Add(() => Raise(PuzzleEvents.MovePiecesBackToBank));
        btnResetProgress.onClick.Add(() => Raise(PuzzleEvents.ResetProgress));
        btnCompletePuzzle.onClick.Add(() => Raise(PuzzleEvents.DebugPuzzleComplete));
    }

    protected override void OnEnabled()
    {
        if (IsOn) PuzzleEvents.DebugFeedback += DebugFeedback;
    }

    /// <summary>
    /// Removed whatever the setting says now, as it may have changed since enabling; removing a
    /// handler that was never added does nothing.
    /// </summary>
    protected override void OnDisabled() => PuzzleEvents.DebugFeedback -= DebugFeedback;

    public void DebugFeedback(string feedback) => _txtDebug.Text = feedback;

    static void Raise(Action? moment)
    {
        if (IsOn) moment?.Invoke();
    }
}
