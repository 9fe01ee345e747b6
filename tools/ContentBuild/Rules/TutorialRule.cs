/*
 * Plays each tutorial round on a copy of its board in memory. Check reads the board, the starting
 * shapes and the target, makes sure the target fits, puts it down with Place, and then looks at
 * the cleared lines and at whether a decoy still fits. A board is a flat array of 64 flags, with a
 * cell at row * 8 + column. Each round begins with its own board; only the set of decoys carries
 * over.
 */
using Newtonsoft.Json.Linq;

namespace Quadrine.ContentBuild.Rules;

/// <summary>
/// What the tutorial's rounds need to play through: the bank ends the game when nothing fits and deals a random bank after its third
/// shape, a shape made unplaceable stays so until the tutorial ends, and clearing a row and a column at once moves on by two rounds.
/// </summary>
sealed class TutorialRule : IContentRule
{
    const string File = "bundles/tutorial/tutorial.json";
    const int Side = 8;
    const int ShapesInBank = 3;

    public void Check(Build build) => build.ForEach(build.Sources.Matching(File), file =>
    {
        var rounds = build.Documents.ReadObject(file)["gameRounds"] as JArray ?? [];
        build.Require(rounds.Count > 0, file, "The tutorial needs a round.");

        HashSet<string> decoys = [];
        for (var index = 0; index < rounds.Count; index++)
        {
            var round = rounds[index];
            var name = $"Round {index + 1}";
            // OfType drops null entries, so a gap in the list shows as a wrong count below.
            var starting = round["startingGridData"]?["_startingShapes"]?.Values<string>().OfType<string>().ToList() ?? [];
            var target = (string?)round["targetDataModel"]?["shapeData"];
            var board = round["startingGridData"]?["_gridData"]?.Values<int>().Select(value => value > 0).ToArray() ?? [];
            if (starting.Count != ShapesInBank || board.Length != Side * Side || target is null || !starting.Contains(target))
            {
                build.Refuse(file, $"{name} needs a board of {Side * Side} cells and {ShapesInBank} starting shapes, among them its target.");
                continue;
            }

            build.Require(!decoys.Contains(target), file, $"{name}'s target was an earlier round's decoy, which can no longer be placed.");
            // Removes every copy of the target, so a bank of three equal shapes has no decoy and
            // fails the last test of the round.
            var others = starting.Where(shape => shape != target).ToList();
            // Added only after the test above, so a target is compared with the decoys of earlier
            // rounds alone.
            decoys.UnionWith(others);

            // A missing cell becomes -1, which Fits refuses.
            var cell = (int?)round["targetDataModel"]?["cellIdx"] ?? -1;
            if (Shape(build, target) is not { } shape || !Fits(board, shape, cell))
            {
                build.Refuse(file, $"{name}'s target must fit at its cell.");
                continue;
            }

            // Place changes the board itself and checks no bounds. It must therefore follow Fits,
            // and come before the decoy test, which needs the board as it is after the clearing.
            var (rows, cols) = Place(board, shape, cell);
            build.Require(rows + cols > 0, file, $"{name}'s target must clear a line at its cell.");
            build.Require(rows == 0 || cols == 0 || index == rounds.Count - 1, file,
                $"{name} clears a row and a column at once, which moves on by two rounds: only the last round may.");
            build.Require(others.Select(other => Shape(build, other)).Any(decoy => decoy is not null && Enumerable.Range(0, Side * Side).Any(at => Fits(board, decoy, at))),
                file, $"After {name}'s target a decoy must still fit, or the round is lost.");
        }
    });

    /// <summary>The cells of a shape resource, as offsets from its top-left corner.</summary>
    static (int Row, int Col)[]? Shape(Build build, string path)
    {
        var file = $"resources/{path}.json";
        if (!build.Sources.Has(file)) return null;

        var shape = build.Documents.ReadObject(file);
        var (cols, parts) = ((int?)shape["Cols"] ?? 1, shape["Parts"]?.Values<int>().ToArray() ?? []);
        // Parts run row by row: with 3 columns, 0 1 0 1 1 1 gives (0,1), (1,0), (1,1) and (1,2).
        // Offsets count from the corner of the shape's grid, even if that corner is empty.
        return [.. parts.Select((part, index) => (part, index)).Where(it => it.part > 0).Select(it => (it.index / cols, it.index % cols))];
    }

    static bool Fits(bool[] board, (int Row, int Col)[] shape, int at) =>
        at >= 0 && shape.All(part => part.Row + at / Side < Side && part.Col + at % Side < Side && !board[(part.Row + at / Side) * Side + part.Col + at % Side]);

    /// <summary>Puts the shape down, clears the full lines and counts them.</summary>
    static (int Rows, int Cols) Place(bool[] board, (int Row, int Col)[] shape, int at)
    {
        foreach (var (row, col) in shape) board[(row + at / Side) * Side + col + at % Side] = true;
        // Both lists are complete before anything is cleared. Clearing a full row first would
        // break the full columns that cross it, and they would go uncounted.
        var fullRows = Enumerable.Range(0, Side).Where(row => Enumerable.Range(0, Side).All(col => board[row * Side + col])).ToList();
        var fullCols = Enumerable.Range(0, Side).Where(col => Enumerable.Range(0, Side).All(row => board[row * Side + col])).ToList();
        foreach (var row in fullRows) for (var col = 0; col < Side; col++) board[row * Side + col] = false;
        foreach (var col in fullCols) for (var row = 0; row < Side; row++) board[row * Side + col] = false;
        return (fullRows.Count, fullCols.Count);
    }
}
