/*
 * Fits the saved progress to the puzzle config. Setting a config adds an entry for each puzzle
 * that has none, while a modified config swaps lost pieces and pulls the chest probability index
 * back into range. Both steps end with a save, and without a puzzle config they change and save
 * nothing.
 */
using Ironfern.IQPuzzleModule.Queries;

namespace Ironfern.IQPuzzleModule.States;

// Keeps the progress in step with a config that has gained puzzles or changed their pieces.
public static partial class IQPuzzleProgressionState
{
    internal static IQPuzzleClassicGachaProbabilityDataModel[] ClassicProbabilities =>
        GetIQPuzzleGachaConfigQry.Execute()?.classicGachaConfig?.probabilities ?? [];

    public static void OnIQPuzzleConfigSet()
    {
        if (GetIQPuzzlePuzzleConfigQry.Execute() is not { } config) return;
        CreateMissingPuzzleProgressions(config);
        Save();
    }

    public static void OnIQPuzzleConfigModified()
    {
        if (GetIQPuzzlePuzzleConfigQry.Execute() is not { } config) return;
        foreach (var puzzle in config.GrandPrizePuzzles.Concat(config.Puzzles)) ReplaceVanishedPieces(puzzle);
        ClampClassicProbabilityIndex();
        Save();
    }

    internal static void ClampClassicProbabilityIndex()
    {
        // Math.Clamp throws when its upper bound is below its lower one, and an empty table would
        // make that bound -1.
        if (ClassicProbabilities is []) return;

        var clamped = Math.Clamp(Gacha.classicProbabilityIndex, 0, ClassicProbabilities.Length - 1);
        isDirty |= clamped != Gacha.classicProbabilityIndex;
        Gacha.classicProbabilityIndex = clamped;
    }

    static void CreateMissingPuzzleProgressions(IQPuzzlePuzzleConfigDataModel config)
    {
        foreach (var prize in config.GrandPrizePuzzles) AddIfMissing(prize, seen: false);
        foreach (var puzzle in config.Puzzles) AddIfMissing(puzzle, seen: puzzle.unlockValue == 0);

        static void AddIfMissing(IQPuzzleDataModel puzzle, bool seen)
        {
            // An existing entry stays as it is, so a repeated config costs no progress.
            if (GetPuzzleProgressionData(puzzle.Id) is not null) return;
            IQPuzzleProgressionDataModel.puzzleProgressions.Add(new() { PuzzleID = puzzle.Id, SeenBefore = seen });
        }
    }

    /// <summary>The player keeps as many pieces of the puzzle as before.</summary>
    static void ReplaceVanishedPieces(IQPuzzleDataModel puzzle)
    {
        if (GetPuzzleProgressionData(puzzle.Id)?.PiecesUnlocked is not { } unlocked) return;

        var ids = Array.ConvertAll(puzzle.Pieces, piece => piece.Id);
        // With a, b and c unlocked and a config of a, b, d and e, c goes and one of d or e is
        // drawn. Fewer come back when the puzzle has too few other pieces.
        var vanished = unlocked.RemoveAll(id => !ids.Contains(id));
        unlocked.AddRange(RandomPieces.Draw([.. ids.Except(unlocked)], vanished));
    }
}
