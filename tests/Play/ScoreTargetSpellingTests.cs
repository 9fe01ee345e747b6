using Ironfern.AppModule.Queries;
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.GoalModule.Controllers;
using Ironfern.JourneyModule.States;
using Ironfern.ScoreModule.Controllers;
using Ironfern.ScoreModule.States;
using Ironfern.StreakComboVisualFeedbackModule.Controllers;
using Mossgrove.Common.Helpers;
using Newtonsoft.Json.Linq;
using Quadrine.Composition;
using Quadrine.Playtest.Bot;

namespace Quadrine.Tests.Play;

/// <summary>
/// A server may spell a score target otherwise than "score": the game reads any type that holds the word as a score goal, and plays
/// it as one, from the announcement to the win.
/// </summary>
public class ScoreTargetSpellingTests
{
    const int Target = 1400;

    [FreshTheory(Timeout = 240_000)]
    [InlineData("scoreTarget")]
    [InlineData("levelScore")]
    [InlineData("SCORE")]
    public void A_score_target_spelt_otherwise_is_announced_shown_on_the_bar_and_won_the_moment_the_score_reaches_it(string targetType)
    {
        Serve(targetType);
        Rounds.Launch();
        Assert.Equal([targetType], JourneyState.GetCurrentLevelGoalsDataModel()!.targets!.Select(target => target.targetType));
        Driver.TapWhenReady("PlayJourney");

        // The announcement names the target, and its item flies into the bar.
        Frames.Until(() => Announced() is { Node.ActiveInHierarchy: true } && Sight.Texts.Contains($"{Target}"), what: "the target announced");
        Assert.Equal(targetType, Announced()!.GoalGuid);
        var over = false;
        Stage.FindAll<GoalPopupCtrl>().Single().onPopupComplete.Add(() => over = true);
        Frames.Until(() => over);

        var landed = Vector2.Zero;
        Frames.Until(() =>
        {
            if (Announced()!.Node is not { ActiveInHierarchy: true } item) return true;
            landed = item.WorldRect.Center;
            return false;
        }, atMost: 2, what: "the announced score's landing");
        Frames.Wait(1);

        var bar = Stage.FindAll<ScoreGoalHudCtrl>(true).Single();
        Assert.True(bar.Node.ActiveInHierarchy, "The score bar stands over the board.");
        Assert.Equal($"{Target}", bar.goalScoreText!.Text);
        Assert.Contains($"{Target}", Sight.Texts);
        Assert.InRange(Vector2.Distance(landed, bar.goalTargetRect!.WorldRect.Center), 0, 10);
        Assert.True(HeartStreakHudCtrl.IsScoreLevel(), "The heart counts points.");
        Assert.Equal([(GoalTypes.Score, Target)], Goal.OfLevel().Select(goal => (goal.Kind, goal.Target)));

        // Won on the very placement that brings the score to the target, and not before.
        while (ScoreState.GetCurrentScore() < Target)
        {
            Assert.Equal("game", GetAppStateQry.Execute());
            Assert.Equal(1, Driver.Autoplay(1));
        }

        Assert.Equal("game-success", GetAppStateQry.Execute());
        Driver.UntilButton("NextLevel");
    }

    /// <summary>The save keeps a listed score goal's points, which a level continued after closing starts from.</summary>
    [Fact]
    public void A_score_target_spelt_otherwise_keeps_its_points_when_the_level_is_continued()
    {
        const string targetType = "levelScore";
        using var installation = new Installation();
        var scored = installation.Launch(() =>
        {
            OpenLevel(targetType);
            while (ScoreState.GetCurrentScore() < 300) Assert.Equal(1, Driver.Autoplay(1));
            return ScoreState.GetCurrentScore();
        });

        installation.Launch(() =>
        {
            OpenLevel(targetType);
            Assert.Equal((GameStartTypes.Continue, scored), (GameStates.GameStartType, ScoreState.GetCurrentScore()));
            Frames.Wait(1);
            Assert.Contains($"{scored}", Sight.Texts);
        });
    }

    /// <summary>Opens the journey's first level, served with the score target in that spelling, as a player does.</summary>
    static void OpenLevel(string targetType)
    {
        Serve(targetType);
        Rounds.Launch();
        Rounds.StartWith("PlayJourney");
    }

    static ScoreHudItemViewCtrl? Announced() => Stage.FindAll<GoalPopupCtrl>().SingleOrDefault()?.Node.FindAll<ScoreHudItemViewCtrl>(true).SingleOrDefault();

    /// <summary>The first level that asks for a score alone (300, as shipped) comes first, asking for more, in that spelling.</summary>
    static void Serve(string targetType) =>
        Backend.Server.Spoil = (request, answer, cancellation) => request.RequestUri!.AbsolutePath.EndsWith("lantern-garden.json")
            ? SpellScoreTarget(answer, targetType, cancellation)
            : Task.FromResult(answer);

    static async Task<HttpResponseMessage> SpellScoreTarget(HttpResponseMessage answer, string targetType, CancellationToken cancellation)
    {
        var document = JObject.Parse(await answer.Content.ReadAsStringAsync(cancellation));
        var levels = (JArray)document["levels"]!;
        var level = levels.First(level => level["goals"]?["targets"] is JArray { Count: 1 } targets && (string?)targets[0]["targetType"] == "score");
        level["goals"]!["targets"] = new JArray(new JObject { ["enabled"] = true, ["targetType"] = targetType, ["targetValue"] = Target });
        level.Remove();
        levels.Insert(0, level);
        return new HttpResponseMessage(answer.StatusCode) { Content = new StringContent(document.ToString()) };
    }
}
