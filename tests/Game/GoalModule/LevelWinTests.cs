/*
 * Checks that a journey level forced to succeed is won once and reported with the right details,
 * by launching a round, raising the win events and reading what the tracker recorded.
 */
using Ironfern.AppModule.Queries;
using Ironfern.EventsModule;
using Ironfern.Game.States;
using Ironfern.JourneyModule.Queries;
using Quadrine.Tests.Play;
using Quadrine.Tests.Sdk;

namespace Quadrine.Tests.Game.GoalModule;

public class LevelWinTests
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the tracker is in place when the
    /// launch starts.
    /// </summary>
    readonly RecordingTracker tracker = RecordingTracker.Install();

    public LevelWinTests() => Rounds.Launch();

    [FreshFact]
    public void A_level_is_won_once_and_reported_with_its_screen_its_journey_and_the_debug_flag_only_while_it_is_won()
    {
        Rounds.OpenLevel();
        GameEvents.ForceGameSuccess?.Invoke();
        GameEvents.ForceGameSuccess?.Invoke();
        // A second win and a score change arrive after the win; neither may report it again.
        ScoreEvents.CurrentScoreChanged?.Invoke();

        Assert.Equal("game-success", GetAppStateQry.Execute());
        Assert.False(GameStates.DidUseDebug);

        var shown = Assert.Single(tracker.Named("Screen_Shown"), e => e.ScreenName == "Game_Win");
        Assert.Equal(("Journey", "event_id", $"{GetCurrentLevelBankIdQry.Execute()}"), (shown.GameType, shown.ArgumentType, shown.ArgumentValue));
        Assert.Equal("Game_Screen", Assert.Single(shown.Payload!).Value);
        var won = Assert.Single(tracker.Events, e => e.Name.StartsWith("Journey_Level_Won", StringComparison.Ordinal));
        // The report carries the debug flag of the forced win, although the flag itself is already
        // cleared above.
        Assert.Equal("True", won.Payload!["didUseDebug"]);
        Assert.Equal("win", Assert.Single(tracker.Named("Game_End")).ArgumentValue);
    }
}
