/*
 * Plays journey levels whose single goal is of a given kind and compares three things: the board's
 * data, the views standing on it and the count in the HUD. OpenLevelAsking finds and opens the
 * level, the bot or Rounds.Lose plays it, and AssertViewsMatchBoard with ExpectedHudCount checks
 * what is shown. Board, Layers and Position turn the state into JSON, so that a restarted or
 * continued game can be compared with the one before it. Pieces take time to land, so the checks
 * wait first.
 */
using Ironfern.AppModule.Queries;
using Ironfern.BalloonModule.Controllers;
using Ironfern.BoxMechanicModule.Controllers;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.FireworksModule.Controllers;
using Ironfern.Game.Controllers;
using Ironfern.Game.States;
using Ironfern.GemModule.States;
using Ironfern.GoalModule.Controllers;
using Ironfern.JourneyModule.States;
using Ironfern.UiModule;
using Newtonsoft.Json;
using Quadrine.Playtest.Bot;

namespace Quadrine.Tests.Play;

/// <summary>Score, gems, balloons, crates and boxes, played on the shipped levels that ask for them, and looked at on the board and in the HUD.</summary>
public class BoardMechanicTests
{
    /// <summary>
    /// Seconds to wait before counts and views are compared, so that pieces still in flight do not
    /// count as missing.
    /// </summary>
    const float EverythingLanded = 8;

    [FreshTheory]
    [InlineData(GoalTypes.Score)]
    [InlineData(GoalTypes.Gem)]
    [InlineData(GoalTypes.Balloon)]
    [InlineData(GoalTypes.Fireworks)]
    [InlineData(GoalTypes.Box)]
    public void A_level_is_won_and_every_piece_collected_reaches_the_hud(string kind)
    {
        Rounds.Launch();
        OpenLevelAsking(kind);
        // Key and target are kept now because winning moves the journey on, after which GoalKey
        // would name the next level's goal.
        var (key, target, released, arrived) = (GoalKey, Goal.OfLevel().Single().Target, 0, 0);
        // Pieces are counted twice, once when the board releases them and once when they arrive,
        // so that one lost on the way shows as a difference.
        GemEvents.GemCollected += (_, _) => released++;
        foreach (var gem in GemsState.GetGemTargetsArr() ?? []) gem!.GemCollected += () => arrived++;
        BalloonEvents.BalloonCollected += (_, _) => released++;
        BalloonEvents.BalloonPopped += _ => arrived++;
        FireworksEvents.FireworkCollected += _ => released++;
        FireworksEvents.FireworkExploded += () => arrived++;
        BoxMechanicEvents.BoxCollected += (_, _) => released++;

        while (GetAppStateQry.Execute() == "game")
        {
            // A bot that finds no move fails here, which also keeps the loop from running on
            // without end.
            Assert.Equal(1, Driver.Autoplay(1));
            Frames.Wait(1);
            AssertViewsMatchBoard();
        }

        Frames.Wait(EverythingLanded);
        Assert.Equal("game-success", GetAppStateQry.Execute());
        // A score level has no pieces, so nothing may be released there, while every other kind
        // must release at least one.
        Assert.Equal(kind == GoalTypes.Score, released == 0);
        // Boxes are left out because only their release is counted above, so arrived stays 0 for
        // them.
        if (kind != GoalTypes.Box) Assert.Equal(released, arrived);

        // The journey has moved on to the next level, while the HUD still shows this one's goal, met.
        Assert.True(kind == GoalTypes.Score ? ScoreBar.goalReachedCircle!.ActiveInHierarchy : HudItem(key).IsGoalComplete());
        Assert.Equal(kind == GoalTypes.Score ? $"{target}" : "", HudCount(key));
    }

    [FreshTheory]
    [InlineData(GoalTypes.Score)]
    [InlineData(GoalTypes.Gem)]
    [InlineData(GoalTypes.Balloon)]
    [InlineData(GoalTypes.Fireworks)]
    [InlineData(GoalTypes.Box)]
    public void A_lost_level_starts_again_with_its_board_and_its_pieces_whole(string kind)
    {
        Rounds.Launch();
        OpenLevelAsking(kind);
        // Taken as text before the loss, so that later changes to the live board cannot alter what
        // it is compared with.
        var (board, layers) = (Board, Layers);
        var level = JourneyState.CurrentLevelIndex;

        Rounds.Lose();
        // Makes sure that the round really ended, as otherwise the restart would prove nothing.
        Assert.NotEqual("none", Rounds.Ending);
        Rounds.StartWith("PlayAgain");
        Frames.Wait(EverythingLanded);

        Assert.Equal((level, board, layers), (JourneyState.CurrentLevelIndex, Board, Layers));
        Assert.All(Goal.OfLevel(), goal => Assert.Equal(0, goal.Collected));
        AssertViewsMatchBoard();
        Assert.Equal(ExpectedHudCount, HudCount());
    }

    [Theory]
    [InlineData(GoalTypes.Score)]
    [InlineData(GoalTypes.Gem)]
    [InlineData(GoalTypes.Balloon)]
    [InlineData(GoalTypes.Fireworks)]
    [InlineData(GoalTypes.Box)]
    public void Closing_in_mid_level_and_continuing_brings_back_board_layers_pieces_and_progress(string kind)
    {
        // Both launches share this installation, so the second finds the save that the first left
        // behind.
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
            // No level is chosen here, unlike in the first launch: the saved journey must lead
            // back to the same one by itself.
            Rounds.OpenLevel();
            Frames.Wait(EverythingLanded);

            Assert.Equal(GameStartTypes.Continue, GameStates.GameStartType);
            Assert.Equal(position, Position());
            // One more placement shows that the continued game can be played and not only looked
            // at.
            Assert.Equal(1, Driver.Autoplay(1));
        });
    }

    static string Board => JsonConvert.SerializeObject(Driver.Board!.GetGridDataAsBuffer());

    static string Layers => JsonConvert.SerializeObject(Driver.Board!.GetGridDataLayers());

    /// <summary>Everything a continued game must show as it was left: the board, its layers, the goal, and the count on the HUD.</summary>
    static string Position()
    {
        AssertViewsMatchBoard();
        Assert.Equal(ExpectedHudCount, HudCount());
        return JsonConvert.SerializeObject(new { Board, Layers, goal = Goal.OfLevel().Single().Collected, hud = HudCount() });
    }

    static void OpenLevelAsking(string kind)
    {
        // Goals are read through the current index, so the search sets it for each candidate. It
        // stays on the first match, and First throws if no level fits.
        JourneyState.CurrentLevelIndex = Enumerable.Range(0, JourneyState.GetLevelCount()).First(index =>
        {
            JourneyState.CurrentLevelIndex = index;
            // The list pattern accepts levels with exactly one goal, on which the calls to Single
            // elsewhere rely. The prefix test ignores case, so GoalKey may be longer than kind.
            return JourneyState.GetCurrentLevelGoalsDataModel()?.targets is [{ targetType: { } type }] && type.StartsWith(kind, StringComparison.OrdinalIgnoreCase);
        });
        Rounds.OpenLevel();
    }

    static string GoalKey => JourneyState.GetCurrentLevelGoalsDataModel()!.targets![0].targetType!;

    /// <summary>The one in the goal tray, where the level's only goal is shown.</summary>
    static GoalHudItemViewCtrl HudItem(string? key = null) => HudTarget(key ?? GoalKey).Get<GoalHudItemViewCtrl>()!;

    static Node HudTarget(string key) => UiManager.Instance!.GetHudTargetRectTransform(key)!;

    /// <summary>The bar over the board, which a score level has in place of the tray.</summary>
    static ScoreGoalHudCtrl ScoreBar => Stage.FindAll<ScoreGoalHudCtrl>().Single(bar => bar.goalTargetRect == HudTarget(GoalTypes.Score));

    /// <summary>The score bar shows the points up to the target; an item, what is still missing, and nothing once the goal is met.</summary>
    static string HudCount(string? key = null) =>
        (key ?? GoalKey) == GoalTypes.Score ? ScoreBar.scoreText.Text : HudItem(key).goalTargetText!.Text;

    /// <summary>
    /// With a target of 10 and 4 collected, a score reads 4 and an item reads 6. With 12 collected,
    /// the score stops at 10 and the item is empty.
    /// </summary>
    static string ExpectedHudCount => Goal.OfLevel().Single() switch
    {
        { Kind: GoalTypes.Score } score => $"{Math.Min(score.Collected, score.Target)}",
        var goal when goal.Collected >= goal.Target => "",
        var goal => $"{goal.Target - goal.Collected}",
    };

    /// <summary>A bunch shows the balloons left on its cell, a crate stands on each crate, and a box shows its layers.</summary>
    static void AssertViewsMatchBoard()
    {
        var tiles = Driver.Board!.Tiles.ToArray();
        // Matches a view to its tile by position, within one unit. Single throws if no tile or
        // more than one is that close, so a misplaced view fails the test too.
        GridTileUiCtrl TileUnder(Node view) => tiles.Single(tile => Vector2.Distance(tile.Node.Position, view.Position) < 1);

        var bunches = Stage.FindAll<BalloonGroupCtrl>();
        Assert.Equal(tiles.Count(tile => tile.IsBalloonCell()), bunches.Count(bunch => TileUnder(bunch.Node).IsBalloonCell()));
        // The last digit of the cell value is one less than the balloons shown: a value ending in
        // 2 means 3. A bunch whose cell no longer holds balloons must show 0.
        Assert.All(bunches, bunch => Assert.Equal(
            TileUnder(bunch.Node).IsBalloonCell() ? TileUnder(bunch.Node).GetCellOrBalloonCellValue() % 10 + 1 : 0, bunch.ShownCount));

        Assert.Equal(tiles.Count(tile => tile.IsFireworksCell()), Stage.FindAll<FireworksCrateCtrl>().Count());

        var lut = Resources.Load<BoxLutDataModel>("Data/BoxLut")!;
        // Views that are no longer alive may still be in the scene, so they are left out of the
        // count.
        var boxes = Stage.FindAll<BoxViewCtrl>().Where(view => view.IsAlive()).ToArray();
        Assert.Equal(tiles.Count(tile => tile.IsBoxCell()), boxes.Length);
        Assert.All(boxes, box => Assert.Equal(lut.GetBoxSpriteForCellValue(box.Tile!.GetCellOrBoxCellValue()), box.image.Sprite));
    }
}
