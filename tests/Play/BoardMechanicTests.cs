using Ironfern.AppModule.Queries;
using Ironfern.BalloonModule.Controllers;
using Ironfern.BoxMechanicModule.Controllers;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.FireworksModule.Controllers;
using Ironfern.Game.Controllers;
using Ironfern.Game.States;
using Ironfern.GoalModule.Controllers;
using Ironfern.JourneyModule.States;
using Ironfern.UiModule;
using Newtonsoft.Json;
using Quadrine.Playtest.Bot;

namespace Quadrine.Tests.Play;

/// <summary>Balloons, crates and boxes, played on the shipped levels that ask for them, and looked at on the board and in the HUD.</summary>
public class BoardMechanicTests
{
    const float EverythingLanded = 8;

    [FreshTheory]
    [InlineData(GoalTypes.Balloon)]
    [InlineData(GoalTypes.Fireworks)]
    [InlineData(GoalTypes.Box)]
    public void A_level_is_won_and_every_piece_collected_reaches_the_hud(string kind)
    {
        Rounds.Launch();
        OpenLevelAsking(kind);
        var (key, released, arrived) = (GoalKey, 0, 0);
        BalloonEvents.BalloonCollected += (_, _) => released++;
        BalloonEvents.BalloonPopped += _ => arrived++;
        FireworksEvents.FireworkCollected += _ => released++;
        FireworksEvents.FireworkExploded += () => arrived++;
        BoxMechanicEvents.BoxCollected += (_, _) => released++;

        while (GetAppStateQry.Execute() == "game")
        {
            Assert.Equal(1, Driver.Autoplay(1));
            Frames.Wait(1);
            AssertViewsMatchBoard();
        }

        Frames.Wait(EverythingLanded);
        Assert.Equal("game-success", GetAppStateQry.Execute());
        Assert.True(released > 0);
        if (kind != GoalTypes.Box) Assert.Equal(released, arrived);
        Assert.True(HudItem(key).IsGoalComplete());
        Assert.Equal("", HudCount(key));
    }

    [FreshTheory]
    [InlineData(GoalTypes.Balloon)]
    [InlineData(GoalTypes.Fireworks)]
    [InlineData(GoalTypes.Box)]
    public void A_lost_level_starts_again_with_its_board_and_its_pieces_whole(string kind)
    {
        Rounds.Launch();
        OpenLevelAsking(kind);
        var (board, layers) = (Board, Layers);
        var level = JourneyState.CurrentLevelIndex;

        Rounds.Lose();
        Assert.NotEqual("none", Rounds.Ending);
        Rounds.StartWith("PlayAgain");
        Frames.Wait(EverythingLanded);

        Assert.Equal((level, board, layers), (JourneyState.CurrentLevelIndex, Board, Layers));
        Assert.All(Goal.OfLevel(), goal => Assert.Equal(0, goal.Collected));
        AssertViewsMatchBoard();
        Assert.Equal($"{Goal.OfLevel().Single().Target}", HudCount());
    }

    [Theory]
    [InlineData(GoalTypes.Balloon)]
    [InlineData(GoalTypes.Fireworks)]
    [InlineData(GoalTypes.Box)]
    public void Closing_in_mid_level_and_continuing_brings_back_board_layers_pieces_and_progress(string kind)
    {
        using var installation = new Installation();
        var position = installation.Launch(() =>
        {
            Rounds.Launch();
            OpenLevelAsking(kind);
            while (Goal.OfLevel().Single().Collected == 0) Assert.Equal(1, Driver.Autoplay(1));
            Frames.Wait(EverythingLanded);
            Assert.Equal("game", GetAppStateQry.Execute());
            return Position();
        });

        installation.Launch(() =>
        {
            Rounds.Launch();
            Rounds.OpenLevel();
            Frames.Wait(EverythingLanded);

            Assert.Equal(GameStartTypes.Continue, GameStates.GameStartType);
            Assert.Equal(position, Position());
            Assert.Equal(1, Driver.Autoplay(1));
        });
    }

    static string Board => JsonConvert.SerializeObject(Driver.Board!.GetGridDataAsBuffer());

    static string Layers => JsonConvert.SerializeObject(Driver.Board!.GetGridDataLayers());

    /// <summary>Everything a continued game must show as it was left: the board, its layers, the goal, and the count on the HUD.</summary>
    static string Position()
    {
        AssertViewsMatchBoard();
        return JsonConvert.SerializeObject(new { Board, Layers, goal = Goal.OfLevel().Single().Collected, hud = HudCount() });
    }

    static void OpenLevelAsking(string kind)
    {
        JourneyState.CurrentLevelIndex = Enumerable.Range(0, JourneyState.GetLevelCount()).First(index =>
        {
            JourneyState.CurrentLevelIndex = index;
            return JourneyState.GetCurrentLevelGoalsDataModel()?.targets is [{ targetType: { } type }] && type.StartsWith(kind, StringComparison.OrdinalIgnoreCase);
        });
        Rounds.OpenLevel();
    }

    static string GoalKey => JourneyState.GetCurrentLevelGoalsDataModel()!.targets![0].targetType!;

    /// <summary>The one in the goal tray, where the level's only goal is shown.</summary>
    static GoalHudItemViewCtrl HudItem(string? key = null) => UiManager.Instance!.GetHudTargetRectTransform(key ?? GoalKey)!.Get<GoalHudItemViewCtrl>()!;

    static string HudCount(string? key = null) => HudItem(key).goalTargetText!.Text;

    /// <summary>A bunch shows the balloons left on its cell, a crate stands on each crate, and a box shows its layers.</summary>
    static void AssertViewsMatchBoard()
    {
        var tiles = Driver.Board!.Tiles.ToArray();
        GridTileUiCtrl TileUnder(Node view) => tiles.Single(tile => Vector2.Distance(tile.Node.Position, view.Position) < 1);

        var bunches = Stage.FindAll<BalloonGroupCtrl>();
        Assert.Equal(tiles.Count(tile => tile.IsBalloonCell()), bunches.Count(bunch => TileUnder(bunch.Node).IsBalloonCell()));
        Assert.All(bunches, bunch => Assert.Equal(
            TileUnder(bunch.Node).IsBalloonCell() ? TileUnder(bunch.Node).GetCellOrBalloonCellValue() % 10 + 1 : 0, bunch.ShownCount));

        Assert.Equal(tiles.Count(tile => tile.IsFireworksCell()), Stage.FindAll<FireworksCrateCtrl>().Count());

        var lut = Resources.Load<BoxLutDataModel>("Data/BoxLut")!;
        var boxes = Stage.FindAll<BoxViewCtrl>().Where(view => view.IsAlive()).ToArray();
        Assert.Equal(tiles.Count(tile => tile.IsBoxCell()), boxes.Length);
        Assert.All(boxes, box => Assert.Equal(lut.GetBoxSpriteForCellValue(box.Tile!.GetCellOrBoxCellValue()), box.image.Sprite));
    }
}
