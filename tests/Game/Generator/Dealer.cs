using Ironfern.DataModels;
using Ironfern.Game.Queries;
using Ironfern.Game.States;
using Quadrine.Tests.Game.Board;

namespace Quadrine.Tests.Game.Generator;

/// <summary>The generator on a real board, with a few shapes on offer and every strategy off until a test turns it on.</summary>
sealed class Dealer(params string[] ids)
{
    readonly Table table = new();

    public InvisibleHandConfigData Config { get; } = new() { cherryPickRange = 100, perfectFitCurve = Curve.Constant(0) };

    public static int[] Cells(params string[] rows) =>
        [.. string.Concat(rows.Select(row => row.PadRight(8, '.'))).PadRight(64, '.').Select(cell => cell == '#' ? 1 : 0)];

    public static int Count(ShapeData[] bank, string id) => bank.Count(shape => shape.Guid == id);

    /// <summary>Rows from the top, "#" for a block.</summary>
    public Dealer On(params string[] rows)
    {
        table.Grid.SetGridData(Cells(rows));
        return this;
    }

    public ShapeData[] Deal()
    {
        GameStates.ResetBeforeRound();
        return GetShapesBasedOnScoresQry.Execute(Array.ConvertAll(ids, Table.Shape), Config);
    }

    /// <summary>Banks for the same board, each dealt when it is asked for.</summary>
    public IEnumerable<ShapeData[]> Deals(int count = 50) => Enumerable.Range(0, count).Select(_ => Deal());
}
