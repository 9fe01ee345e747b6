/*
 * Checks which tutorials the content build accepts. Board and Round make up rounds whose target
 * shape completes a row, a column or both, and Tutorials pairs lists of them with the rule that
 * should refuse them. The test writes each list as JSON into a small tree with four shapes and
 * runs the build.
 */
using Newtonsoft.Json;

namespace Quadrine.Tests.Tools;

public class TutorialRuleTests
{
    /// <summary>
    /// Within this class the name hides System.IO.File.
    /// </summary>
    const string File = "bundles/tutorial/tutorial.json";

    /// <summary>A board whose given rows, and given columns, are full but for the cells that the 1×4 or 4×1 bar fills.</summary>
    static int[] Board(int[] rows, int[] cols, int barRow, int barCol, bool across)
    {
        var cells = new int[64];
        foreach (var row in rows) for (var col = 0; col < 8; col++) cells[row * 8 + col] = 1;
        foreach (var col in cols) for (var row = 0; row < 8; row++) cells[row * 8 + col] = 1;
        // Comes after the filling, as it cuts the gap into the full lines. A bar across at row 4,
        // column 2 empties cells 34 to 37; one down from row 2, column 3 empties 19, 27, 35 and
        // 43.
        for (var i = 0; i < 4; i++) cells[across ? barRow * 8 + barCol + i : (barRow + i) * 8 + barCol] = 0;
        return cells;
    }

    /// <summary>
    /// The target goes between the decoys. With a single decoy the round has only two shapes, which
    /// one case relies on.
    /// </summary>
    static object Round(int[] board, string target, int cell, params string[] decoys) => new
    {
        startingGridData = new { _gridData = board, _startingShapes = decoys.Take(1).Append(target).Concat(decoys.Skip(1)).Select(name => $"Shapes/{name}") },
        targetDataModel = new { shapeData = $"Shapes/{target}", cellIdx = cell },
    };

    static readonly object RowRound = Round(Board([4], [], 4, 2, across: true), "Bar", 34, "Dot", "Square");
    static readonly object ColumnRound = Round(Board([], [3], 2, 3, across: false), "Pole", 19, "Dot", "Square");
    /// <summary>
    /// The bar fills cells 4 to 7. Cell 7 lies in both row 0 and column 7, so both lines are
    /// completed at once.
    /// </summary>
    static readonly object BothRound = Round(Board([0], [7], 0, 4, across: true), "Bar", 4, "Dot", "Square");

    /// <summary>
    /// A null rule means that the tutorial must pass. In the last case the bar clears row 0, and
    /// what stays empty below is a diagonal and one corner cell, with no 2×2 gap for either square.
    /// In the case of cell 6, the bar would run past the right edge.
    /// </summary>
    public static TheoryData<string, object[], string?> Tutorials => new()
    {
        { "three good rounds", [RowRound, ColumnRound, BothRound], null },
        { "a row and a column before the last", [BothRound, RowRound], "only the last round" },
        { "a target that was a decoy", [Round(Board([4], [], 4, 2, true), "Bar", 34, "Pole", "Dot"), ColumnRound], "earlier round's decoy" },
        { "a target that clears nothing", [Round(new int[64], "Bar", 0, "Dot", "Square")], "must clear a line" },
        { "a target off its cell", [Round(Board([4], [], 4, 2, true), "Bar", 6, "Dot", "Square")], "must fit at its cell" },
        { "two shapes", [Round(Board([4], [], 4, 2, true), "Bar", 34, "Dot")], "3 starting shapes" },
        { "no room left for a decoy", [Round(Enumerable.Range(0, 64).Select(i => i is 4 or 5 or 6 or 7 or 8 or 17 or 26 or 35 or 44 or 53 or 62 or 63 ? 0 : 1).ToArray(), "Bar", 4, "Square", "Square")], "a decoy must still fit" },
    };

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void The_build_refuses_a_tutorial_that_could_not_be_played_through(string story, object[] rounds, string? rule)
    {
        using var content = new ContentTree
        {
            ["resources/Shapes/Bar.json"] = "{ Rows: 1, Cols: 4, Parts: [1, 1, 1, 1] }",
            ["resources/Shapes/Pole.json"] = "{ Rows: 4, Cols: 1, Parts: [1, 1, 1, 1] }",
            ["resources/Shapes/Dot.json"] = "{ Rows: 1, Cols: 1, Parts: [1] }",
            ["resources/Shapes/Square.json"] = "{ Rows: 2, Cols: 2, Parts: [1, 1, 1, 1] }",
            ["bundles/tutorial/bundle.json"] = "{}",
            [File] = JsonConvert.SerializeObject(new { gameRounds = rounds }),
        };

        var refusals = content.Run().Refusals.ToList();

        // A good tutorial must bring no refusal from any file, while a bad one needs just one
        // match, in the tutorial's own file.
        if (rule is null) Assert.True(refusals.Count == 0, story);
        else Assert.Contains(refusals, refusal => refusal.File == File && refusal.Rule.Contains(rule));
    }
}
