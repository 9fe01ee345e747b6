/*
 * Checks the points for a placement, the streak counter and the bonus for an empty board. The
 * Score helper sets the streak, adds one placement to the running score and returns both the
 * points added and the points shown to the player. Board clear and streak tests feed their state
 * classes directly and listen to static events. Settings reads the live game configuration, so a
 * test that changes it influences the next calculation.
 */
using Ironfern.BoardClearModule.States;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;
using Ironfern.ScoreModule.States;
using Ironfern.StreakComboVisualFeedbackModule.States;

namespace Quadrine.Tests.Game.ScoreModule;

public class ScoringTests
{
    static GameSettingsDataModel Settings => GameServerState.GameServerConfig;

    [FreshFact]
    public void Both_formulas_pay_as_promised()
    {
        (int Blocks, int Lines, int Streak, int Multiplier, bool BoardClear, (int, int) Default, (int, int) Alternate)[] placements =
        [
            (4, 0, 0, 0, false, (4, 0), (4, 0)),
            (3, 1, 2, 1, false, (38, 35), (33, 30)),
            (4, 2, 0, 0, false, (58, 50), (24, 20)),
            (5, 2, 20, 0, false, (125, 115), (285, 280)),
            (1, 7, 0, 0, false, (182, 175), (251, 250)),
            (2, 1, 0, 4, true, (408, 400), (342, 340)),
        ];

        foreach (var it in placements)
        {
            // Set for every row, since a cleared board raises the score and the flag would
            // otherwise carry over from another row.
            BoardClearState.BoardWasCleared = it.BoardClear;
            Settings.ClassicConfig.GetValue().useAlternateScoreMethod = false;
            Assert.Equal(it.Default, Score(it.Blocks, it.Lines, it.Streak, it.Multiplier));
            Settings.ClassicConfig.GetValue().useAlternateScoreMethod = true;
            Assert.Equal(it.Alternate, Score(it.Blocks, it.Lines, it.Streak, it.Multiplier));
        }
    }

    [FreshFact]
    public void Settings_without_a_reward_table_are_reported_once_and_use_the_built_in_one()
    {
        Settings.ClassicConfig.GetValue().useAlternateScoreMethod = true;
        Settings.ScoreConfig.SetValue(new ScoreConfig());
        Fresh.ExpectError("lineClearRewards");

        // Two placements are scored so that the next line can prove the missing table is logged
        // once and not per placement. The single block adds 1 to the built-in 20 and 60.
        Assert.Equal([(21, 20), (61, 60)], new[] { Score(1, 2), Score(1, 3) });
        Assert.Single(Fresh.Logged, line => line.ToString().Contains("lineClearRewards"));
    }

    /// <param name="moves">C clears a line, B the whole board, and a dot nothing.</param>
    [FreshTheory]
    [InlineData("..C..C", "000001", 2)]
    [InlineData("C...C", "00000", 3)]
    [InlineData("CCC..C...", "012223330", 5)]
    [InlineData("CB......", "01111110", 6)]
    [InlineData("CB.C...", "0112220", 4)]
    public void A_streak_starts_at_the_second_clear_and_breaks_after_too_many_misses(string moves, string streaks, int misses)
    {
        var missed = 0;
        StreakEvents.StreakMissed += () => missed++;
        StreakState.ResetBeforeGame();

        var seen = string.Concat(moves.Select(move =>
        {
            // The counter is raised before the streak is told about the shape, and a board clear
            // follows its line clear, so B runs through both calls.
            if (move != '.') GameStates.LineClears++;
            StreakState.OnShapePlaced(lineCleared: move != '.');
            if (move == 'B') StreakState.OnBoardCleared();
            return StreakState.StreakCount.GetValue();
        }));

        Assert.Equal((streaks, misses), (seen, missed));
    }

    [FreshTheory]
    [InlineData(GameModes.Classic, 4, 0, true)]
    [InlineData(GameModes.Classic, 3, 0, false)]
    [InlineData(GameModes.Classic, 4, 5, false)]
    [InlineData(GameModes.Tutorial, 4, 0, false)]
    public void An_empty_board_earns_its_bonus_only_in_a_real_game_that_is_under_way(GameModes mode, int banks, int lastCell, bool earned)
    {
        var announced = false;
        BoardClearEvents.BoardCleared += () => announced = true;
        (GameStates.GameMode, GameStates.BankRefreshCount) = (mode, banks);

        // Builds 64 cells, of which only the last may be filled. The rows show that one filled
        // cell, a third bank refresh instead of a fourth, or the tutorial each withhold the bonus.
        BoardClearState.SetBoardClearedState([.. new int[63], lastCell]);

        Assert.Equal((earned, earned), (BoardClearState.BoardWasCleared, announced));
    }

    static (int Added, int Shown) Score(int blocks, int lines, int streak = 0, int multiplier = 0)
    {
        // The score keeps growing within a test, so the gain is measured against the value from
        // before this placement.
        var (before, shown) = (ScoreState.GetCurrentScore(), 0);
        ScoreEvents.PointsScoredWithIData += (_, points) => shown = points.DisplayPoints;
        StreakState.StreakCount.SetValue(streak);
        // The lines are split over two arguments, with the odd one in the second: 7 becomes 3 and
        // 4.
        ScoreState.IncScore(blocks, lines / 2, lines - lines / 2, streakInc: streak > 0, iData: null!, multiplier);
        return (ScoreState.GetCurrentScore() - before, shown);
    }
}
