/*
 * Picks the piece bank's layout on the first request and keeps that answer for the rest of the
 * process. The collection config has to be loaded before that request, since one that arrives
 * later is not looked at again.
 */
using Ironfern.IQPuzzleModule.States;

namespace Ironfern.PuzzleGameModule.States;

/// <summary>How the piece bank lays out its slots: from the collection config, or else from the built-in default. Chosen once.</summary>
public static class PuzzleGameGridState
{
    public const string DefaultResource = "JsonData/Puzzles/DefaultPuzzlePiecesBankConfig";

    static PuzzlePiecesBankConfig? _puzzlePiecesBankConfig;
    static bool _initialised;

    public static PuzzlePiecesBankConfig? GetPuzzlePiecesBankConfig()
    {
        Init();
        return _puzzlePiecesBankConfig;
    }

    static void Init()
    {
        if (_initialised) return;

        // Set before loading, so a failed attempt is not repeated: when both sources yield
        // nothing, later callers get null at once.
        _initialised = true;
        LoadFromIqConfig();
        if (_puzzlePiecesBankConfig is null) LoadFromResources();
    }

    static void LoadFromIqConfig() => _puzzlePiecesBankConfig = IQPuzzleConfigState.GetIQPuzzleData()?.puzzleGameConfig?.puzzlePiecesBankConfig;

    static void LoadFromResources()
    {
        if (Resources.Text(DefaultResource) is not { Length: > 0 } text) return;

        try
        {
            _puzzlePiecesBankConfig = SimpleJson.Read<PuzzlePiecesBankConfig>(text);
        }
        catch (Newtonsoft.Json.JsonException failure)
        {
            Log.Error($"[MG][PuzzleGameGridState][LoadFromResources] -> {failure.Message}");
        }
    }
}
