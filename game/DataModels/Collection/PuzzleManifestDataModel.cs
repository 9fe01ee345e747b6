/*
 * Compares the layout that cached images were cut for with a newer one and returns the first
 * difference met: null, grid size, piece count, then cells.
 */
namespace Ironfern.DataModels;

/// <summary>The grid and the pieces that a puzzle's cached images were cut for.</summary>
public sealed class PuzzleManifestDataModel
{
    public PuzzleGrid gridSize;
    public Piece?[]? pieces;

    public PuzzleManifestDifferences GetDifferences(PuzzleManifestDataModel? newManifest)
    {
        if (newManifest is null) return PuzzleManifestDifferences.OtherIsNull;
        if (!gridSize.Equals(newManifest.gridSize)) return PuzzleManifestDifferences.DifferentGridSizes;

        // A missing list counts as empty, so null against an empty array gives None.
        var (before, after) = (pieces ?? [], newManifest.pieces ?? []);
        if (after.Length > before.Length) return PuzzleManifestDifferences.MorePieces;
        if (after.Length < before.Length) return PuzzleManifestDifferences.LessPieces;

        // Zip drops any surplus, so the lengths must already match. Order counts: cells 1, 2
        // against 2, 1 differ, as does a null piece even against another null.
        var same = before.Zip(after).All(pair => pair is ({ cells: { } old }, { cells: { } now }) && old.SequenceEqual(now));
        return same ? PuzzleManifestDifferences.None : PuzzleManifestDifferences.DifferentPieceData;
    }

    public sealed class Piece
    {
        public int[]? cells;
    }
}

public enum PuzzleManifestDifferences
{
    None,
    OtherIsNull,
    DifferentImages,
    DifferentGridSizes,
    MorePieces,
    LessPieces,
    DifferentPieceData,
}
