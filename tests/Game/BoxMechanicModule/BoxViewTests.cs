/*
 * Checks how boxes on the board look while they lose layers. The constructor opens a real level
 * with a box goal, Box writes a box straight into a cell, and Break damages it in the same two
 * steps as a cleared line. The tests then look for the box's view and for the break effects on the
 * stage, at moments chosen within the animation.
 */
using Ironfern.BoxMechanicModule.Commands;
using Ironfern.BoxMechanicModule.Controllers;
using Ironfern.DataModels;
using Ironfern.Game.Controllers;
using Ironfern.JourneyModule.States;
using Quadrine.Tests.Play;

namespace Quadrine.Tests.Game.BoxMechanicModule;

/// <summary>Boxes on the shipped box level, broken as a cleared line breaks them: collected first, then cleared.</summary>
public class BoxViewTests
{
    const int Row = 1;

    readonly BoxLutDataModel lut = Resources.Load<BoxLutDataModel>("Data/BoxLut")!;

    public BoxViewTests()
    {
        Rounds.Launch();
        // The goals can be read for the current level alone, so the search makes each level
        // current in turn and stops at the first with a box goal. It throws if there is none.
        JourneyState.CurrentLevelIndex = Enumerable.Range(0, JourneyState.GetLevelCount()).First(index =>
        {
            JourneyState.CurrentLevelIndex = index;
            return JourneyState.GetCurrentLevelGoalsDataModel()?.targets?.Any(goal => goal.targetType == GoalTypes.Box) == true;
        });
        Rounds.OpenLevel();
        Frames.Wait(3);
    }

    /// <summary>
    /// Searches the stage on each use, so two readings at different times can differ.
    /// </summary>
    static BoxDamageEffectCtrl[] Breaks => [.. Stage.FindAll<BoxDamageEffectCtrl>()];

    [FreshFact]
    public void A_box_loses_its_layers_one_picture_at_a_time_and_goes_with_the_last()
    {
        var tile = Box(col: 0, layers: 3);
        var view = ViewOn(tile)!;
        Assert.Equal(lut.boxState3.imageSprite, view.image.Sprite);

        Break([tile], amount: 1);
        Frames.Wait(0.05);
        Assert.Equal(lut.boxState2.imageSprite, view.image.Sprite);
        // Shortly after the hit the picture is away from its tile's position, which shows that it
        // is being shaken.
        Assert.NotEqual(Vector2.Zero, view.Node.AnchoredPosition - tile.Node.AnchoredPosition);

        Break([tile], amount: 2);
        Frames.Wait(0.05);
        Assert.False(view.IsAlive());
        // One effect belongs to each layer: one from the first hit, still running, and two from
        // the second.
        Assert.Equal(3, Breaks.Length);

        Frames.Wait(2.5);
        Assert.Empty(Breaks);
    }

    [FreshFact]
    public void The_breaks_of_one_placement_follow_each_other_a_tenth_of_a_second_apart()
    {
        GridTileUiCtrl[] tiles = [.. Enumerable.Range(2, 4).Select(col => Box(col, layers: 1))];
        Break(tiles, amount: 1);
        // A single frame starts the first break alone; the samples then fall between the starts of
        // the others.
        Frames.Step(1);

        List<int> started = [];
        for (var step = 0; step < 4; step++)
        {
            started.Add(Breaks.Length);
            Frames.Wait(0.1);
        }

        // Each tile's index delays its break by another 0.1 s, giving one more per sample. The
        // effects outlast the sampling, so none has gone from the count yet.
        Assert.Equal([1, 2, 3, 4], started);
        Assert.All(tiles, tile => Assert.Null(ViewOn(tile)));
    }

    static GridTileUiCtrl Box(int col, int layers)
    {
        // The layers go in multiples of BoxIdxMin and the 1 is the plain block beneath, so three
        // layers make 3 * BoxIdxMin + 1.
        Driver.Board!.SetCellValueOnly(Row, col, layers * BlockTypes.BoxIdxMin + 1);
        return Driver.Board.GetTile(Row, col)!;
    }

    static BoxViewCtrl? ViewOn(GridTileUiCtrl tile) => Stage.FindAll<BoxViewCtrl>()
        .FirstOrDefault(view => view.IsAlive() && view.Tile == tile);

    /// <summary>As the board does with a full line: every box is collected, numbered along the line, and then the line is cleared.</summary>
    static void Break(GridTileUiCtrl[] tiles, int amount)
    {
        for (var index = 0; index < tiles.Length; index++)
        {
            var tile = tiles[index];
            // The cell's value is read here while the box still stands, which is why clearing
            // waits for a loop of its own.
            AddBoxCollectedCmd.Execute(new Cell(tile.RowIdx, tile.ColIdx, tile.GetCellOrBoxCellValue()), index, amount);
        }

        foreach (var tile in tiles) tile.Clear(amount);
    }
}
