/*
 * Checks the shape database that ShapeState holds, as shipped and after a list of ShapeDTO entries
 * has been applied to it. The constructor resets that shared state before each test, so changes
 * made by one test do not reach the next. The tests keep hold of one database object and expect
 * updates to show up in it.
 */
using Ironfern.DataModels;
using Ironfern.ShapesModule.States;

namespace Quadrine.Tests.Game.Board;

public class ShapeDatabaseTests
{
    readonly ShapeDatabase database;

    public ShapeDatabaseTests()
    {
        ShapeState.InitOrSetToDefault();
        database = ShapeState.GetShapeDatabase()!;
    }

    [FreshFact]
    public void Every_shipped_shape_is_listed_whole_distinct_and_worth_something()
    {
        var shapes = database.GetAllShapes();

        Assert.All(shapes, it => Assert.True(it is { IsAvailable: true, Score: > 0 } && it.Parts.Length == it.Size, it.Guid));
        // Two shapes with the same blocks would be the same piece under two names, so footprints
        // are compared rather than ids.
        Assert.Distinct(shapes.Select(shape => shape.Footprint.Blocks));
        Assert.Equal(Resources.LoadAll<ShapeData>("Shapes").Length, shapes.Length);
    }

    [FreshFact]
    public void A_later_list_decides_what_is_on_offer_and_can_bring_shapes_of_its_own()
    {
        ShapeState.UpdateCurrentDatabaseWithDtoData(
        [
            new ShapeDTO { shapeGuid = "shape_2_0", shapeScore = 5, rows = 1, shapeData = [1] },
            null,
            new ShapeDTO { shapeGuid = "Shape_99_0", rows = 1, cols = 6, edges = 4, modifier = 1, shapeData = [1, 1, 1, 1, 1, 1] },
        ]);

        // Shapes missing from the list stay in the database but are no longer available, and the
        // null entry is skipped. "shape_2_0" is matched regardless of case, takes the score 5 and
        // keeps its 9 blocks. The new shape earns 6 blocks * 4 edges * 1 = 24.
        var offered = database.GetAllShapes().Where(shape => shape.IsAvailable);
        Assert.Equal([("Shape_2_0", 9, 5f), ("Shape_99_0", 6, 24f)], offered.Select(it => (it.Guid, it.NumberOfBlocks, it.Score)));
    }

    /// <summary>A score of 0 is asked for at every cell of every bank: a config's shape without edges once wrote 226,302 lines in 35 s.</summary>
    [FreshFact]
    public void A_shape_worth_nothing_says_so_once_however_often_it_is_weighed()
    {
        Fresh.ExpectError("Shape: Shape_98_0 -> edges: 0");
        ShapeState.UpdateCurrentDatabaseWithDtoData([new ShapeDTO { shapeGuid = "Shape_98_0", rows = 1, cols = 2, modifier = 1, shapeData = [1, 1] }]);
        var shape = database.GetShape("Shape_98_0")!;

        // The score is read 2000 times, half of them on fresh copies, so a copy must not report
        // the problem anew. Sum also forces the lazy query to run.
        var scores = Enumerable.Range(0, 1000).Select(_ => shape.Score + shape.CreateCopy().Score).Sum();

        Assert.Equal(0, scores);
        Assert.Single(Fresh.Logged, entry => entry.Message.Contains("Shape: Shape_98_0"));
    }
}
