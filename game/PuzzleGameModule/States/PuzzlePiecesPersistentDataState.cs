/*
 * Keeps the open puzzle's placement record in one static field and carries it between the puzzle's
 * JSON file and the pieces on screen. Load fills the field, ProcessCurrentSavedPositions then
 * moves the pieces to match, and Save rebuilds the record from the pieces and writes it out. After
 * a Save the record holds the same objects as the pieces, so a later change to a piece's record
 * shows here before the next write.
 */
using Ironfern.PuzzleGameModule.Controllers;
using Ironfern.PuzzleGameModule.Services;

namespace Ironfern.PuzzleGameModule.States;

/// <summary>The open puzzle's placement record as last read or written, and the moves between it and the board's pieces.</summary>
public static class PuzzlePiecesPersistentDataState
{
    static PuzzlePlacementProgressDTO? _currentPuzzlePlacementProgressDto;

    public static PuzzlePlacementProgressDTO? GetCurrentPuzzlePlacementProgressDto() => _currentPuzzlePlacementProgressDto;

    public static void ClearCurrent() => _currentPuzzlePlacementProgressDto = null;

    /// <summary>The pieces' own records become the saved ones, with their current places and cells.</summary>
    public static void Save(string? puzzleId, PuzzlePieceDraggableCtrl?[]? _puzzlePieceDraggableCtrls)
    {
        const string where = "[MG][PuzzlePiecesPersistentDataState][Save] -> ";
        if (string.IsNullOrEmpty(puzzleId))
        {
            Log.Error(where + "puzzleId IsNullOrEmpty");
            return;
        }

        // The record exists and bears the id even when the checks below stop the save; its earlier
        // pieces and the file then stay as they were.
        _currentPuzzlePlacementProgressDto ??= new PuzzlePlacementProgressDTO();
        _currentPuzzlePlacementProgressDto.puzzleId = puzzleId;
        if (_puzzlePieceDraggableCtrls is null)
        {
            Log.Error(where + "_puzzlePieceDraggableCtrls is null");
            return;
        }

        if (_puzzlePieceDraggableCtrls.Length == 0)
        {
            Log.Error(where + "_puzzlePieceDraggableCtrls is empty");
            return;
        }

        var pieces = new PuzzlePieceProgressDTO?[_puzzlePieceDraggableCtrls.Length];
        foreach (var (i, piece) in _puzzlePieceDraggableCtrls.Index())
        {
            // A missing piece or record is logged and leaves null at its index, so the rest are
            // still saved; readers of the array have to expect gaps.
            if (piece is null) Log.Error(where + $"_puzzlePieceDraggableCtrls[{i}] is null");
            else if (piece.PieceProgressDTO is not { } record) Log.Error(where + $"_puzzlePieceDraggableCtrls[{i}].PieceProgressDTO is null");
            else
            {
                // Position and cells are refreshed only here, while the placement state is saved
                // as the record already has it.
                record.position = new PiecePosition(piece.GetPosition());
                record.overlappingGridCellIdxes = piece.GetOverlappingGridCellsIndexes();
                pieces[i] = record;
            }
        }

        _currentPuzzlePlacementProgressDto.pieces = pieces;
        PuzzlePlacementService.SaveData(puzzleId, SimpleJson.Write(_currentPuzzlePlacementProgressDto));
    }

    /// <summary>Empty or unreadable text leaves no record, and every piece starts in the bank.</summary>
    public static void Load(string puzzleId)
    {
        var text = PuzzlePlacementService.LoadData(puzzleId);
        try
        {
            _currentPuzzlePlacementProgressDto = SimpleJson.Read<PuzzlePlacementProgressDTO>(text);
        }
        catch (Newtonsoft.Json.JsonException failure)
        {
            Log.Warning($"[MG][PuzzlePiecesPersistentDataState][Load] -> the placements of \"{puzzleId}\" are unreadable: {failure.Message}");
            // Drops whatever an earlier puzzle left in the field, so its placements cannot be
            // applied to this one.
            _currentPuzzlePlacementProgressDto = null;
        }
    }

    /// <summary>Once the pieces sit in the bank, moves those that were saved elsewhere back to the board.</summary>
    public static void ProcessCurrentSavedPositions(PuzzlePieceDraggableCtrl?[]? _puzzlePieceDraggableCtrls)
    {
        if (_currentPuzzlePlacementProgressDto?.pieces is not { } saved || _puzzlePieceDraggableCtrls is null) return;

        foreach (var record in saved)
        {
            if (record is null || record.puzzlePiecePlacementState == PuzzlePiecePlacementStates.InBank) continue;

            // Matched by id, ignoring case, and not by index, so the order of pieces may differ
            // from the saved one. A record without a matching piece is skipped.
            var piece = Array.Find(_puzzlePieceDraggableCtrls, it =>
                string.Equals(it?.PieceProgressDTO?.pieceId, record.pieceId, StringComparison.InvariantCultureIgnoreCase));
            if (piece is null) continue;

            piece.SetValuesToTargetValues();
            // A correctly placed piece goes to its target and its saved position is ignored; only
            // a loose one returns to the saved coordinates.
            if (record.puzzlePiecePlacementState == PuzzlePiecePlacementStates.OnBoardAndCorrectSpot) piece.SetPositionToTargetPos();
            else if (record.puzzlePiecePlacementState == PuzzlePiecePlacementStates.OnBoard) piece.SetPosition(record.position.XY);
        }
    }
}
