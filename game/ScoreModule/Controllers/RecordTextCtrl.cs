/*
 * Binds a counting text to each record period. The base class reads the record, while each
 * subclass names its period and the ScoreEvents field that FollowingScoreTextCtrl subscribes to
 * while enabled.
 */
using Ironfern.ScoreModule.States;

namespace Ironfern.ScoreModule.Controllers;

/// <summary>The record of one period: shown at once on the first frame, and counted up from there when it is beaten.</summary>
public abstract class RecordTextCtrl(ScoreTypes period) : FollowingScoreTextCtrl
{
    protected override int Score => ScoreState.GetScoreForType(period);

    /// <summary>
    /// Replaces the inherited start, which would tween to the score instead of showing it at once.
    /// </summary>
    protected override void OnStarted()
    {
        currentValue = targetValue = Score;
        SetTextValue($"{Score}");
    }
}

public sealed class DailyScoreTextCtrl() : RecordTextCtrl(ScoreTypes.Daily)
{
    /// <summary>
    /// Returned by ref, so that += and -= in the base class change the ScoreEvents field itself.
    /// </summary>
    protected override ref Action? Announcement => ref ScoreEvents.DailyScoreChanged;
}

public sealed class WeeklyScoreTextCtrl() : RecordTextCtrl(ScoreTypes.Weekly)
{
    protected override ref Action? Announcement => ref ScoreEvents.WeeklyScoreChanged;
}

public sealed class MonthlyScoreTextCtrl() : RecordTextCtrl(ScoreTypes.Monthly)
{
    protected override ref Action? Announcement => ref ScoreEvents.MonthlyScoreChanged;
}

public sealed class YearlyScoreTextCtrl() : RecordTextCtrl(ScoreTypes.Yearly)
{
    protected override ref Action? Announcement => ref ScoreEvents.YearlyScoreChanged;
}

public sealed class BestEverScoreTextCtrl() : RecordTextCtrl(ScoreTypes.BestEver)
{
    protected override ref Action? Announcement => ref ScoreEvents.BestEverScoreChanged;
}
