using Ironfern.PuzzleGameModule.States;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>A part of the puzzle screen that redraws itself for each puzzle that is opened.</summary>
public abstract class PuzzleConfigChangedBaseCtrl : Behaviour
{
    protected IQPuzzleDataModel? _puzzleGridConfig;

    protected override void OnEnabled() => PuzzleEvents.PuzzleConfigChanged += PuzzleConfigChanged;

    protected override void OnDisabled() => PuzzleEvents.PuzzleConfigChanged -= PuzzleConfigChanged;

    protected virtual void PuzzleConfigChanged()
    {
        if (PuzzleGameState.GetConfig() is { } puzzle) ProcessData(puzzle);
    }

    /// <summary>Subclasses say whether they keep the puzzle too.</summary>
    protected virtual void ProcessData(IQPuzzleDataModel puzzleGridConfig) => _puzzleGridConfig = puzzleGridConfig;
}
