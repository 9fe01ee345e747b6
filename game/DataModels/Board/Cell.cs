namespace Ironfern.DataModels;

/// <summary>A place on the board, row 0 at the top, and what it holds. Cells at the same place are equal, whatever they hold.</summary>
public sealed class Cell(int rowIdx, int colIdx, int value = BlockTypes.EmptyIdx) : IEquatable<Cell>
{
    public int RowIdx = rowIdx;
    public int ColIdx = colIdx;
    public int Value = value;

    /// <summary>A goal has already counted this cell during the current placement.</summary>
    public bool hasBeenCollected;

    public int GetGridIdx() => RowIdx * GameStates.Cols + ColIdx;

    public void Clear() => RowIdx = ColIdx = -1;

    public bool Equals(Cell? other) => other is not null && other.RowIdx == RowIdx && other.ColIdx == ColIdx;

    public override bool Equals(object? obj) => Equals(obj as Cell);

    public override int GetHashCode() => GetGridIdx();

    public override string ToString() => SimpleJson.Write(this);
}
