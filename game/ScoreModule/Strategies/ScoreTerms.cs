/*
 * Reads the streak, board-clear and multiplier values afresh at each use and bounds them for both
 * formulas.
 */
using Ironfern.BoardClearModule.States;
using Ironfern.StreakComboVisualFeedbackModule.States;

namespace Ironfern.ScoreModule.Strategies;

/// <summary>The terms that both formulas share.</summary>
static class ScoreTerms
{
    const int StreakCap = 13;

    /// <summary>
    /// Under the cap a streak of 20 counts as 13, so the alternate formula's streak factor stops at
    /// 14.
    /// </summary>
    public static int Streak => StreakState.ScoreStreakMechanicDataModel.disableStreakMultiplierCap
        ? StreakState.StreakCount.GetValue()
        : Math.Min(StreakState.StreakCount.GetValue(), StreakCap);

    public static int BoardClearBonus => BoardClearState.BoardWasCleared ? BoardClearState.ScorePerBoardClear : 0;

    /// <summary>The board passes 0 when no multiplier applies.</summary>
    public static int Multiplier(int x2MultiplierValue) => Math.Max(1, x2MultiplierValue);
}
