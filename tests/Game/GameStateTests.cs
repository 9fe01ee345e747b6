/*
 * Checks game-wide state whose parts live for different spans: play counts kept across launches,
 * bank counters and revive flags that one reset keeps and another clears, and a shape count shared
 * by two types. It also checks how lists of modes and goal types decide where a feature is on, and
 * how stored text becomes a date. The state is static, so a test sets the members it needs, makes
 * the call and reads the same members back.
 */
using Ironfern.DataModels;
using Ironfern.DateTimeModule.Queries;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;

namespace Quadrine.Tests.Game;

public class GameStateTests
{
    [Fact]
    public void Games_today_are_counted_across_launches_and_start_again_each_day()
    {
        // The launches share one installation, so a count survives only if it was stored. Play
        // returns the totals as that launch sees them, and Play(0) reads them without adding a
        // game.
        using var installation = new Installation();
        (int Total, int Today) Play(int games) => installation.Launch(() =>
        {
            for (var game = 0; game < games; game++) GameStats.IncPlayerTotalPlaySessions();
            return (GameStats.PlayerTotalPlaySessions, GameStats.PlayerTotalPlaySessionsToday);
        });

        Assert.Equal((2, 2), Play(2));
        Assert.Equal((3, 3), Play(1));
        installation.Now += TimeSpan.FromDays(1);
        // On the new day today's count reads 0 before any game is played, while the total stays at
        // 3.
        Assert.Equal((3, 0), Play(0));
        Assert.Equal((5, 2), Play(2));
    }

    [FreshFact]
    public void A_new_bank_keeps_the_games_counters_and_a_new_game_forgets_them_and_a_revives_kindness()
    {
        (GameStates.BankRefreshCount, GameStates.MaxBrc) = (5, 20);
        (OverrideStates.CanGenerateTerminators, OverrideStates.ForcePerfectFit) = (false, true);
        // The share of the maximum reached: 5 / 20 = 0.25.
        Assert.Equal(0.25f, GameStates.BrcNorm);

        GameStates.ResetBeforeRound();
        // The round reset keeps the count of 5 and the forced fit but takes the normalised value
        // back to 0.
        Assert.Equal((5, 0f, true), (GameStates.BankRefreshCount, GameStates.BrcNorm, OverrideStates.ForcePerfectFit));

        GameStates.ResetBeforeGame();
        Assert.Equal(0, GameStates.BankRefreshCount);
        Assert.Equal((true, false), (OverrideStates.CanGenerateTerminators, OverrideStates.ForcePerfectFit));
    }

    [FreshFact]
    public void Terminators_share_the_unplaceable_count_which_never_falls_below_one()
    {
        // Taking one away first cannot push the count below one, so the increase that follows
        // brings it to 2, whichever of the two types is named.
        GameStats.IncOrDecShapeType(ShapeTypes.Terminator, shouldInc: false);
        GameStats.IncOrDecShapeType(ShapeTypes.Unplaceable, shouldInc: true);
        Assert.Equal(2, GameStats.GetShapeTypeCount(ShapeTypes.Terminator));

        for (var i = 0; i < 3; i++) GameStats.IncOrDecShapeType(ShapeTypes.Terminator, shouldInc: false);
        // Three decreases from 2 would give -1 without the floor.
        Assert.Equal(1, GameStats.GetShapeTypeCount(ShapeTypes.Unplaceable));
    }

    [FreshFact]
    public void The_built_in_settings_offer_each_feature_in_its_own_modes()
    {
        var streak = GameServerState.GameServerConfig.ScoreStreakMechanicData.GetValue();
        var boardClear = GameServerState.GameServerConfig.BoardClearMechanicConfig.GetValue();
        FeatureScope[] scopes = [streak.LegacyHud, streak.HeartHud, streak.ComboStreakText, streak.PointsNumber, boardClear.Scope];

        // The answers follow the order of the scopes array: both HUD scopes are off in the current
        // game and the other three on.
        Assert.Equal([false, false, true, true, true], scopes.Select(scope => scope.IncludesCurrentGame));
        Assert.Equal(GameModes.Classic | GameModes.Journey, boardClear.EnabledInGameModes);
    }

    /// <summary>
    /// Names must match in case, so "journey" fails beside "Classic". Digits are refused too,
    /// although .NET's own enum parsing would accept "4" or "-1" as a value. A missing list and an
    /// empty one give the same kind of error.
    /// </summary>
    [FreshTheory]
    [InlineData("""{"enabledInGoalTypes":["None"]}""", "GameModes not properly initialized.")]
    [InlineData("""{"enabledInGameModes":["Classic"],"enabledInGoalTypes":[]}""", "JourneyGoalType not properly initialized.")]
    [InlineData("""{"enabledInGameModes":["Classic","journey"],"enabledInGoalTypes":["None"]}""", "Invalid GameModes: journey")]
    [InlineData("""{"enabledInGameModes":["4"],"enabledInGoalTypes":["None"]}""", "Invalid GameModes: 4")]
    [InlineData("""{"enabledInGameModes":["-1"],"enabledInGoalTypes":["None"]}""", "Invalid GameModes: -1")]
    [InlineData("""{"enabledInGameModes":["Classic"],"enabledInGoalTypes":["1"]}""", "Invalid JourneyGoalType: 1")]
    public void A_bad_list_from_the_server_is_logged_once_and_switches_its_feature_off(string section, string error)
    {
        var config = Newtonsoft.Json.JsonConvert.DeserializeObject<BoardClearMechanicConfigDataModel>(section)!;
        Fresh.ExpectError(error);

        Assert.False(config.Scope.IncludesCurrentGame);
        Assert.False(GameHelpers.IsAvailableInCurrentGameMode(config.EnabledInGameModes, config.EnabledInGoalTypes));
        // The config is asked twice above, through its scope and through the helper, yet the error
        // may be logged only once.
        Assert.Single(Fresh.Logged, entry => entry.Severity == LogSeverity.Error);
    }

    /// <summary>
    /// Spaces and a plus sign are accepted. The last number fits a long but lies beyond DateTime's
    /// largest tick count, about 3.16e18, so it must give null and not throw.
    /// </summary>
    [Theory]
    [InlineData(" +42 ", 42L)]
    [InlineData(null, null)]
    [InlineData("soon", null)]
    [InlineData("-1", null)]
    [InlineData("9000000000000000000", null)]
    public void A_stored_tick_count_gives_a_date_or_nothing(string? text, long? ticks) =>
        Assert.Equal(ticks, GetDateTimeFromTicksQry.Execute(text)?.Ticks);
}
