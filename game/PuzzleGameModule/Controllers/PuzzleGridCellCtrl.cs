using Ironfern.PuzzleGameModule.States;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>One cell of the puzzle's board. Its state lives in <see cref="PuzzleGameState.GridSaveData"/> and does not show.</summary>
public sealed class PuzzleGridCellCtrl : Behaviour
{
    public required Image _img;

    int _gridCellIdx;

    /// <summary>Set while the drop rules measure which cells lie under a piece.</summary>
    public bool IsOverlappingPuzzlePiece { get; set; }

    public void SetCellState(PuzzleGridCellStates puzzleGridCellState)
    {
        if (_gridCellIdx >= 0 && _gridCellIdx < PuzzleGameState.GridSaveData.Length)
            PuzzleGameState.GridSaveData[_gridCellIdx] = (int)puzzleGridCellState;
    }

    public PuzzleGridCellStates GetCellState() => _gridCellIdx >= 0 && _gridCellIdx < PuzzleGameState.GridSaveData.Length
        ? (PuzzleGridCellStates)PuzzleGameState.GridSaveData[_gridCellIdx]
        : PuzzleGridCellStates.None;

    public Node GetRectTransform() => Node;

    public void SetGridCellIdx(int idx) => _gridCellIdx = idx;

    public int GetGridCellIdx() => _gridCellIdx;

    public void SetImgColor(Color colorValue) => _img.Color = colorValue;

    public void SetSprite(Sprite? spriteValue) => _img.Sprite = spriteValue;
}
