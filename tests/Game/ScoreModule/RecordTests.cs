/*
 * Covers the score records of five periods, their file on disk and the difficulty chosen from
 * recent scores. Scores enter through ScoreState.SetCurrentScore, which raises the static records,
 * announces beaten ones and keeps them for later launches. The expiry theory uses its own
 * Installation and launches the program twice with the clock moved in between. The other tests
 * work within one run, and the damaged file test writes its file before the first score is set.
 */
using System.Globalization;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.ScoreModule.States;

namespace Quadrine.Tests.Game.ScoreModule;

public class RecordTests
{
    static string RecordFile => Path.Combine(App.DataFolder, "user-score.json");

    /// <summary>
    /// Ordered from the shortest period to the longest; the expiry test depends on this, as expired
    /// records must form the front of the list.
    /// </summary>
    static int[] Records =>
        [ScoreState.DailyScore, ScoreState.WeeklyScore, ScoreState.MonthlyScore, ScoreState.YearlyScore, ScoreState.BestEverScore];

    [FreshFact]
    public void A_score_raises_every_record_below_it_and_announces_the_longest_but_not_in_a_journey_or_the_tutorial()
    {
        (ScoreState.DailyScore, ScoreState.WeeklyScore) = (500, 800);
        ScoreState.MonthlyScore = ScoreState.YearlyScore = ScoreState.BestEverScore = 1000;
        List<(ScoreTypes, int)> beaten = [];
        ScoreEvents.ScoreBeaten += (period, amount) => beaten.Add((period, amount));

        // 500 only equals the daily record and beats nothing. 600 and 650 beat the daily one, and
        // 900 beats both daily and weekly but is announced as weekly alone.
        foreach (var score in new[] { 500, 600, 650, 900 }) ScoreState.SetCurrentScore(score, notifyChange: false);
        // 5000 would beat all five records, so one counted game in these modes would show in both
        // assertions.
        foreach (var mode in new[] { GameModes.Journey, GameModes.Tutorial })
        {
            GameStates.GameMode = mode;
            ScoreState.SetCurrentScore(5000, true);
        }

        Assert.Equal([(ScoreTypes.Daily, 600), (ScoreTypes.Daily, 650), (ScoreTypes.Weekly, 900)], beaten);
        Assert.Equal([900, 900, 1000, 1000, 1000], Records);
    }

    /// <summary>
    /// Weeks run from Sunday to Saturday: 3 to 9 January 2027 is a single week, so only the daily
    /// record expires, while one minute past Saturday 23:59 ends the day and the week. A year later
    /// only the best ever score is left.
    /// </summary>
    [Theory]
    [InlineData("2027-01-06 00:00", "2027-01-06 23:59", 0, ScoreTypes.BestEver)]
    [InlineData("2027-01-03 00:00", "2027-01-09 23:59", 1, ScoreTypes.Daily)]
    [InlineData("2027-01-09 23:59", "2027-01-10 00:00", 2, ScoreTypes.Daily)]
    [InlineData("2027-01-20 12:00", "2028-01-20 12:00", 4, ScoreTypes.Daily)]
    public void Records_outlive_the_program_until_their_period_is_over(string setAt, string nextStart, int expired, ScoreTypes toChase)
    {
        using var installation = new Installation { Now = DateTime.Parse(setAt, CultureInfo.InvariantCulture) };
        installation.Launch(() => ScoreState.SetCurrentScore(700, true));

        installation.Now = DateTime.Parse(nextStart, CultureInfo.InvariantCulture);
        installation.Launch(() =>
        {
            // With two expired periods this expects 0, 0, 700, 700, 700.
            Assert.Equal([.. new int[expired], .. Enumerable.Repeat(700, 5 - expired)], Records);
            Assert.Equal(toChase, ScoreState.BestLastScoreType);
        });
    }

    /// <summary>
    /// The first text is cut off in the middle of the JSON; the second is well formed, but its
    /// timestamp is far beyond what a date can hold.
    /// </summary>
    [FreshTheory]
    [InlineData("{\"dailyScore\":")]
    [InlineData("{\"dailyScore\":{\"timeStampUnixSeconds\":9000000000000000000,\"amount\":5}}")]
    public void A_damaged_record_file_is_set_aside_for_fresh_records(string text)
    {
        File.WriteAllText(RecordFile, text);
        Fresh.ExpectError("user-score.json");

        ScoreState.SetCurrentScore(3, true);

        Assert.Equal([3, 3, 3, 3, 3], Records);
        // The damaged text must survive unchanged in some file whose name begins with user-score,
        // beside the new records.
        Assert.Contains(text, Directory.GetFiles(App.DataFolder, "user-score*").Select(File.ReadAllText));
    }

    /// <summary>
    /// Case and outer spaces of the strategy are ignored, and an unknown word chooses nothing. A
    /// window of 4 is not yet exceeded by these rounds, and a window of 0 chooses nothing either.
    /// </summary>
    [FreshTheory]
    [InlineData(" MIN ", 3, "easy")]
    [InlineData("avg", 3, "fair")]
    [InlineData("", 3, "hard")]
    [InlineData("median", 3, "")]
    [InlineData("max", 4, "")]
    [InlineData("max", 0, "")]
    public void Recent_scores_choose_a_difficulty_once_the_window_overflows(string strategy, int window, string chosen)
    {
        static InvHandDdaClassicConfigItemDataModel Range(string url, float min, float max) =>
            new() { url = url, range = new() { min = min, max = max } };
        GameServerState.GameServerConfig.InvHandDdaClassicConfig.SetValue(new()
        {
            enabled = true,
            trackLastAttemptsCount = window,
            calculateStrategy = strategy,
            configRanges = [Range("easy", 0, 25), Range("fair", 25, 60), Range("hard", 60, 90)],
        });

        // The ranges are percentages of the best score, 1000. For the maximum, the opening 1000
        // must have left the window: 800 gives 80, inside hard, whereas 1000 would give 100, above
        // every range.
        foreach (var score in new[] { 1000, 250, 0, 800, 500 })
        {
            ScoreState.SetCurrentScore(score, true);
            // Resetting closes the round, so each score in the list counts as an attempt of its
            // own.
            ScoreState.RestCurrentScore(true);
        }

        Assert.Equal(chosen, InvisibleHandConfigState.GetClassicDdaConfigOverrideUrl());
    }
}
