using Ironfern.IQPuzzleModule.Queries;

namespace Ironfern.PuzzleGameModule.States;

/// <summary>The puzzle that is open, its pictures, and what lies on each cell of its board.</summary>
public static class PuzzleGameState
{
    static IQPuzzleDataModel? _iqPuzzleDataModel;
    static PuzzleVisualDataRuntimeAssets? _puzzleVisualDataRuntimeAssets;
    static PuzzlePieceProgressDTO?[] _boardPieces = [];

    /// <summary>The <see cref="PuzzleGridCellStates"/> of every board cell, by cell index; made anew at each build of the board.</summary>
    public static int[] GridSaveData = [];

    public static IQPuzzleDataModel? GetConfig() => _iqPuzzleDataModel;

    /// <summary>Also makes sure that a blank progress picture exists, and forgets the placements that were read.</summary>
    public static void SetConfig(IQPuzzleDataModel? configValue)
    {
        _iqPuzzleDataModel = configValue;
        if (configValue is not null) PuzzleProgressImageState.GenerateEmptyImage(configValue);
        PuzzlePiecesPersistentDataState.ClearCurrent();
    }

    public static PuzzleVisualDataRuntimeAssets? GetPuzzleVisualDataRuntimeAssets() => _puzzleVisualDataRuntimeAssets;

    public static void SetPuzzleVisualDataRuntimeAssets(PuzzleVisualDataRuntimeAssets? value) => _puzzleVisualDataRuntimeAssets = value;

    /// <summary>The placement records of the pieces that the board has built, shared with the pieces themselves.</summary>
    public static void SetBoardPieces(IEnumerable<PuzzlePieceProgressDTO?> records) => _boardPieces = [.. records];

    public static void CheckAndOpenPuzzle()
    {
        if (_puzzleVisualDataRuntimeAssets is not null) TriggerShowPuzzleEvents();
    }

    public static void TriggerShowPuzzleEvents()
    {
        PuzzleEvents.ShowPuzzle?.Invoke();
        PuzzleEvents.PuzzleConfigChanged?.Invoke();
    }

    public static void OnDoneGeneratingPieces() => TriggerShowPuzzleEvents();

    public static void ClearCurrentPuzzle()
    {
        ResetPlacedIfNotCompleted();
        SetConfig(null);
        PuzzlePiecesPersistentDataState.ClearCurrent();
        _boardPieces = [];
    }

    /// <summary>
    /// In the record in memory only: the file keeps the loose pieces where they were left. The pieces share their records with the
    /// board, which may still save them on its way out, so loose ones are replaced by copies rather than changed.
    /// </summary>
    public static void ResetPlacedIfNotCompleted()
    {
        if (IsAllPiecePlacementCorrect() || PuzzlePiecesPersistentDataState.GetCurrentPuzzlePlacementProgressDto()?.pieces is not { } pieces) return;

        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i] is { puzzlePiecePlacementState: not PuzzlePiecePlacementStates.OnBoardAndCorrectSpot } loose)
                pieces[i] = new PuzzlePieceProgressDTO { pieceId = loose.pieceId, position = loose.position, overlappingGridCellIdxes = loose.overlappingGridCellIdxes };
        }
    }

    /// <summary>
    /// Asks the board rather than the file: a puzzle is done when the board holds a piece for each piece of the puzzle, and each
    /// lies in its spot. The records are the pieces' own, so the answer follows a drop at once.
    /// </summary>
    public static bool IsAllPiecePlacementCorrect()
    {
        if (_iqPuzzleDataModel is not { Pieces.Length: > 0 } puzzle || _boardPieces.Length != puzzle.Pieces.Length) return false;

        return _boardPieces.All(piece => piece?.puzzlePiecePlacementState == PuzzlePiecePlacementStates.OnBoardAndCorrectSpot);
    }

    public static bool IsPuzzleCompleted() => GetPuzzleProgressionQry.Execute(_iqPuzzleDataModel?.Id ?? "")?.Complete ?? false;
}
