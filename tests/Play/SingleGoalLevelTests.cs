using Ironfern.AppModule.Queries;
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.GamePersistenceModule.States;
using Ironfern.GemModule.States;
using Ironfern.GoalModule.Controllers;
using Ironfern.JourneyModule.States;
using Ironfern.Scenes.Game;
using Ironfern.UiModule;
using Newtonsoft.Json;
using Quadrine.Playtest.Bot;

namespace Quadrine.Tests.Play;

/// <summary>
/// An older journey document gives a level one goal of its own and its board beside it, in place of a list of goals. The shipped
/// journeys have none such, so these rewrite a shipped level in that form and play it.
/// </summary>
public class SingleGoalLevelTests
{
    [Theory]
    [InlineData(GoalTypes.Score)]
    [InlineData(GoalTypes.Gem)]
    [InlineData(GoalTypes.Balloon)]
    [InlineData(GoalTypes.Fireworks)]
    [InlineData(GoalTypes.Butterfly)]
    public void A_level_with_a_goal_of_its_own_is_announced_continued_after_closing_and_won(string kind)
    {
        using var installation = new Installation();
        var position = installation.Launch(() =>
        {
            OpenAsSingleGoal(kind);
            Assert.All(Stage.FindAll<CollectibleHudItemViewCtrl>(true), item => Assert.NotNull(item.image.Sprite));
            if (kind == GoalTypes.Gem) Assert.NotNull(UiManager.Instance!.GetHudTargetRectTransform(GemsState.GetGemTargetsArr()![0]!.gem.guidReadable));
            while (Goal.OfLevel().Single().Collected == 0) Assert.Equal(1, Driver.Autoplay(1));
            Frames.Wait(3);
            Assert.Equal("game", GetAppStateQry.Execute());

            // What the last placement saved: a butterfly may have taken off since.
            var save = GamePersistenceState.GetJourneyGamePersistenceDataModel()!;
            return Position(save.gridData!, save.mechanicGrids);
        });

        installation.Launch(() =>
        {
            OpenAsSingleGoal(kind);
            Frames.Wait(3);
            Assert.Equal(GameStartTypes.Continue, GameStates.GameStartType);
            Assert.Equal(position, Position(LevelBoard(), Driver.Board!.GetGridDataLayers()));
            var goal = Goal.OfLevel().Single();
            Assert.Contains($"{(kind == GoalTypes.Score ? goal.Collected : goal.Target - goal.Collected)}", Sight.Texts);

            Driver.Autoplay(200);
            Frames.Wait(3);
            Assert.Equal("game-success", GetAppStateQry.Execute());
        });
    }

    [FreshFact]
    public void A_single_goal_level_that_is_lost_starts_again_from_nothing()
    {
        OpenAsSingleGoal(GoalTypes.Gem);
        var board = JsonConvert.SerializeObject(LevelBoard());
        while (Goal.OfLevel().Single().Collected == 0) Assert.Equal(1, Driver.Autoplay(1));

        Rounds.Lose();
        Assert.NotEqual("none", Rounds.Ending);
        Rounds.StartWith("PlayAgain");

        Assert.Equal(0, Goal.OfLevel().Single().Collected);
        Assert.Equal(board, JsonConvert.SerializeObject(LevelBoard()));
        Assert.Null(JourneyState.GetCurrentLevelGoalsDataModel());
    }

    [Fact]
    public void A_continued_level_whose_own_goal_has_been_lowered_to_what_was_collected_is_won_as_it_opens()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            OpenAsSingleGoal(GoalTypes.Gem);
            while (Goal.OfLevel().Single().Collected == 0) Assert.Equal(1, Driver.Autoplay(1));
        });

        installation.Launch(() =>
        {
            Rounds.Launch();
            RewriteAsSingleGoal(GoalTypes.Gem, count: 1);
            GameStates.GameMode = GameModes.Journey;
            Stage.LoadNow(GameScene.Name);

            Driver.UntilButton("NextLevel");
            Assert.Equal((GameStartTypes.Continue, "game-success"), (GameStates.GameStartType, GetAppStateQry.Execute()));
        });
    }

    /// <summary>Rewrites the journey's first level that asks for this kind alone, and opens it as the player does.</summary>
    static void OpenAsSingleGoal(string kind)
    {
        Rounds.Launch();
        RewriteAsSingleGoal(kind);
        Rounds.OpenLevel();

        // The level's own board, in coded rows as the list of goals would give it.
        if (GameStates.GameStartType == GameStartTypes.New) Assert.Contains(LevelBoard(), value => value > 0);
    }

    /// <summary>Makes that level the current one, asking for its own count or for the one given.</summary>
    static void RewriteAsSingleGoal(string kind, int? count = null)
    {
        var document = JourneyState.GetGameServerJourneyDataModel()!;
        var index = Array.FindIndex(document.levels!, level =>
            level.goals?.targets is [{ targetType: { } type }] && type.StartsWith(kind, StringComparison.OrdinalIgnoreCase));
        var level = document.levels![index];
        var goal = level.goals!.targets![0];

        (level.goalDataModelType, level.goalDataModel) = SingleGoal(kind, goal.targetType!, count ?? goal.targetValue);
        level.gridDataModel = new() { grid = level.goals.grid };
        level.goals = null;
        JourneyState.SetGameServerJourneyDataModel(document, notifyChange: true, JourneyDocumentSources.Server);
        JourneyState.CurrentLevelIndex = index;
        JourneyState.SetCurrentLevelFromLevelIdx();
    }

    /// <summary>The goal as such a document writes it: a gem or a butterfly in full, with pictures of the shared bundle.</summary>
    static (string, GameServerGoalDataModel) SingleGoal(string kind, string type, int count) => kind switch
    {
        GoalTypes.Score => ("levelScoreGoal", new GameServerScoreGoalDataModel { targetScore = count }),
        GoalTypes.Gem => ("levelGemGoalDataModel", new GameServerGemGoalDataModel
        {
            gems = [new() { gemCount = count, gem = Described<GameServerGemDataModel>(Resources.Load<GemDataModel>($"Gems/{type}"), "gem-", "tile-gem-") }],
        }),
        GoalTypes.Balloon => ("levelBalloonGoalDataModel", new GameServerBalloonGoalDataModel
        {
            balloons = [new(count, Named(new BalloonDataModel(), Resources.Load<BalloonDataModel>($"Balloons/{type}")))],
        }),
        GoalTypes.Fireworks => ("levelFireworksGoalDataModel", new GameServerFireworksGoalDataModel { targetFireworksCount = count }),
        GoalTypes.Butterfly => ("levelButterflyGoalDataModel", new GameServerButterflyGoalDataModel
        {
            butterflies = [new() { butterflyCount = count, butterfly = Described<GameServerButterflyDataModel>(Resources.Load<ButterflyDataModel>($"Butterflies/{type}"), "butterfly-", "tile-butterfly-") }],
        }),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    static T Described<T>(CollectibleDataModel? item, string icon, string tile) where T : GameServerCollectibleDataModel, new()
    {
        var picture = item!.icon!.Name.Split('/')[^1];
        return new T { guid = item.guid, imageLutIdx = item.imageLutIdx, iconImgName = icon + picture, tileImgName = tile + picture };
    }

    /// <summary>A document names a balloon by its id and type; its pictures are the game's own.</summary>
    static T Named<T>(T item, CollectibleDataModel? shipped) where T : CollectibleDataModel
    {
        (item.guid, item.imageLutIdx) = (shipped!.guid, shipped.imageLutIdx);
        return item;
    }

    static int[] LevelBoard() => Driver.Board!.GetGridDataAsBuffer();

    static string Position(int[] board, Dictionary<MechanicBlockTypes, int[]>? layers) =>
        JsonConvert.SerializeObject(new { board, layers = layers ?? [], goal = Goal.OfLevel().Single().Collected });
}
