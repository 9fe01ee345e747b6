/*
 * Checks the puzzle collection's config, one puzzle at a time and then as a whole. Check reads the
 * regular and the grand prize puzzles, tests the ids, grid and bundle picture of each, and then
 * compares what the regular ones pay with what the prizes cost. If the config has a first-time
 * section, CheckFirstPuzzle ties its piece to a regular puzzle and to the first chest.
 */
using Newtonsoft.Json.Linq;

namespace Quadrine.ContentBuild.Rules;

/// <summary>What the chests, the piece cutter and the first-time flows rely on in the collection's config.</summary>
sealed class CollectionRule : IContentRule
{
    const string File = "resources/OfflineData/IQPuzzle.json";

    public void Check(Build build) => build.ForEach(build.Sources.Matching(File), file =>
    {
        var config = build.Documents.ReadObject(file);
        Puzzle[] Read(string list) => config["puzzleConfigDataModel"]?[list]?.ToObject<Puzzle[]>() ?? [];
        var (regular, prizes) = (Read("puzzles"), Read("grandPrizePuzzles"));

        // One set serves both lists, and puzzles and pieces alike, so a piece may not even share
        // its own puzzle's id. Case is ignored: "Cat" and "cat" clash.
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var puzzle in regular.Concat(prizes))
        {
            foreach (var id in puzzle.Pieces.Select(piece => piece.Id).Prepend(puzzle.Id))
                build.Require(SafeFile.IsPlainName(id) && seen.Add(id), file, $"The id \"{id}\" must be unique and usable as a file name.");
            CheckGrid(build, puzzle);
            CheckBundle(build, puzzle);
        }

        build.Require(prizes.All(prize => prize is { UnlockValue: 0, CompletionRewardAmount: 0 }), file,
            "A grand prize is available from the start and pays no pieces.");
        // Prizes of 9 and 16 pieces need regular rewards of at least 25 in sum.
        build.Require(regular.Sum(puzzle => puzzle.CompletionRewardAmount) >= prizes.Sum(prize => prize.Pieces.Length), file,
            "The regular puzzles must pay enough pieces to complete every grand prize.");
        if (config["ftueConfigDataModel"] is { } firstTime) CheckFirstPuzzle(build, firstTime, regular);
    });

    static void CheckGrid(Build build, Puzzle puzzle)
    {
        var (rows, cols) = puzzle.GridSize;
        // Cells are indexes into Grid, pooled over all pieces, so an index used twice shows as an
        // overlap.
        var cells = puzzle.Pieces.SelectMany(piece => piece.Cells).ToList();
        build.Require(rows > 0 && rows == cols && puzzle.Grid.Length == rows * cols, File, $"{puzzle.Id} needs a square grid with a code a cell.");
        build.Require(cells.Distinct().Count() == cells.Count, File, $"The pieces of {puzzle.Id} may not overlap.");
        // An index outside the grid gives null, which does not match the pattern, so this also
        // catches cells off the board. Codes have exactly two lower-case letters.
        build.Require(cells.All(cell => puzzle.Grid.ElementAtOrDefault(cell) is ['a', >= 'a' and <= 'h']), File,
            $"Every cell of a piece of {puzzle.Id} needs a colour from \"aa\" to \"ah\".");
    }

    static void CheckBundle(Build build, Puzzle puzzle)
    {
        var id = puzzle.AssetBundleId;
        build.Require(id.Contains("puzzle") || id.Contains("grandprize"), File, $"The bundle id \"{id}\" must say \"puzzle\" or \"grandprize\".");
        // A missing bundle, entry or sprite all end as null and fail the same test below.
        var picture = build.Bundles.GetValueOrDefault(id)?.Entries.FirstOrDefault(entry => entry.Name == "puzzle-image")?.Sprite;
        // Math.Max keeps the remainder from dividing by zero when the grid has no columns. A
        // picture 300 wide suits 3 columns but not 7.
        build.Require(picture is not null && picture.Width % Math.Max(puzzle.GridSize.Cols, 1) == 0 && picture.Height == picture.Width, File,
            $"{puzzle.Id} needs a square \"puzzle-image\" whose size divides by its grid.");
    }

    static void CheckFirstPuzzle(Build build, JToken firstTime, Puzzle[] regular)
    {
        var pieceId = (string?)firstTime["ftuePieceId"];
        // Find gives null for an unknown id, and the pattern below rejects null.
        var puzzle = Array.Find(regular, it => it.Id == (string?)firstTime["ftuePuzzleId"]);
        var forced = firstTime["ftueFirstGachaForcedResults"]?["piecesAwarded"]?.Values<string>() ?? [];
        build.Require(puzzle is { UnlockValue: 0 } && puzzle.Pieces.Any(piece => piece.Id == pieceId) && forced.Contains(pieceId), File,
            "The first-time piece must come in the first chest and belong to the first-time puzzle, which is available from the start.");
    }

    sealed record Puzzle(string Id, int UnlockValue, int CompletionRewardAmount, Size GridSize, string AssetBundleId = "")
    {
        /// <summary>
        /// The empty default lets the checks count cells when the JSON leaves the property out.
        /// </summary>
        public string[] Grid { get; init; } = [];

        public Piece[] Pieces { get; init; } = [];
    }

    sealed record Piece(string Id, int[] Cells);

    readonly record struct Size(int Rows, int Cols);
}
