using Mossgrove.Services;

namespace Ironfern.PuzzleGameModule.Services;

/// <summary>Owns the placement files, one per puzzle, named by the puzzle's id.</summary>
public static class PuzzlePlacementService
{
    public const string PuzzlePlacementProgress = "puzzle-placement-progress";

    static readonly PersistentJsonService _puzzlePlacementService = new(PuzzlePlacementProgress, "");

    /// <summary>
    /// Written whole before it returns, so the file never lags behind the pieces. The id comes from a download, so one that is not
    /// a plain file name writes nothing.
    /// </summary>
    public static void SaveData(string puzzleId, string jsonData)
    {
        if (!IsUsable(puzzleId)) return;

        _puzzlePlacementService.SetFileName(FileName(puzzleId));
        _puzzlePlacementService.SaveData(jsonData);
    }

    /// <summary>Empty when the puzzle has no file yet.</summary>
    public static string LoadData(string puzzleId)
    {
        if (!IsUsable(puzzleId)) return "";

        _puzzlePlacementService.SetFileName(FileName(puzzleId));
        return _puzzlePlacementService.LoadData();
    }

    static string FileName(string puzzleId) => puzzleId + ".json";

    static bool IsUsable(string puzzleId)
    {
        if (SafeFile.IsPlainName(FileName(puzzleId)) && SafeFile.IsPlainName(puzzleId)) return true;

        Log.Error($"[MG][PuzzlePlacementService] -> the puzzle id \"{puzzleId}\" is not a plain file name");
        return false;
    }
}
