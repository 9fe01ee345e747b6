using Ironfern.Game.Interfaces;

namespace Ironfern.EventsModule;

/// <summary>Changes of the current score and of the records.</summary>
public static class ScoreEvents
{
    /// <summary>After the points of a placement were added.</summary>
    public static Action<IData, PointsScoredDto>? PointsScoredWithIData;

    public static Action? CurrentScoreChanged;

    /// <summary>The points have reached the HUD, which may now show the new score.</summary>
    public static Action? CurrentScoreChangedHudUpdate;

    public static Action? DailyScoreChanged;
    public static Action? WeeklyScoreChanged;
    public static Action? MonthlyScoreChanged;
    public static Action? YearlyScoreChanged;
    public static Action? BestEverScoreChanged;

    /// <summary>The longest period whose record fell, and the new record.</summary>
    public static Action<ScoreTypes, int>? ScoreBeaten;

    public static void NotifyDailyScoreChanged() => DailyScoreChanged?.Invoke();

    public static void NotifyWeeklyScoreChanged() => WeeklyScoreChanged?.Invoke();

    public static void NotifyMonthlyScoreChanged() => MonthlyScoreChanged?.Invoke();

    public static void NotifyYearlyScoreChanged() => YearlyScoreChanged?.Invoke();

    public static void NotifyBestEverScoreChanged() => BestEverScoreChanged?.Invoke();

    public static void NotifyScoreBeaten(ScoreTypes scoreType, int amount) => ScoreBeaten?.Invoke(scoreType, amount);
}
