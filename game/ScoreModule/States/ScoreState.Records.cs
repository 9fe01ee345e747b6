using Mossgrove.Interfaces;
using Mossgrove.Services;

namespace Ironfern.ScoreModule.States;

// The best scores of today, this week, this month, this year and all time.
public static partial class ScoreState
{
    /// <summary>The calendar ends with the year 9999.</summary>
    const long LastUnixSecond = 253_402_300_799;

    static readonly ScoreTypes[] Periods = [ScoreTypes.Daily, ScoreTypes.Weekly, ScoreTypes.Monthly, ScoreTypes.Yearly, ScoreTypes.BestEver];
    static readonly IDataService Store = new PersistentJsonService("", "user-score.json");
    static readonly ScoreDataModel Records;

    static ScoreState()
    {
        var stored = Store.Load(text => SimpleJson.Read<ScoreDataModel>(text) is { } read && HasSoundDates(read) ? read : null);
        Records = stored ?? ScoreDataModel.StartingAt(TimeStamp.NowInUnixTimeSeconds);
        if (stored is null || InvalidateExpiredScores()) Save();
    }

    public static int DailyScore { get => Records.dailyScore.amount; set => SetRecord(ScoreTypes.Daily, value); }

    public static int WeeklyScore { get => Records.weeklyScore.amount; set => SetRecord(ScoreTypes.Weekly, value); }

    public static int MonthlyScore { get => Records.monthlyScore.amount; set => SetRecord(ScoreTypes.Monthly, value); }

    public static int YearlyScore { get => Records.yearlyScore.amount; set => SetRecord(ScoreTypes.Yearly, value); }

    public static int BestEverScore { get => Records.bestEverScore.amount; set => SetRecord(ScoreTypes.BestEver, value); }

    /// <summary>The last record that was set.</summary>
    public static int LastScore { get => Records.lastScore.amount; set => Records.lastScore = Stamped(value); }

    /// <summary>The period of the last record; none once that period is over.</summary>
    public static ScoreTypes LastScoreType { get => Records.lastScoreType; set => Records.lastScoreType = value; }

    /// <summary>The longest period whose record the latest change of the score raised.</summary>
    public static ScoreTypes CurrentBestScoreType { get; private set; }

    public static ScoreTypes BestLastScoreType => GetBestLastScoreType();

    public static string TodayText => Translations.Get("Classic/Today");

    public static string ThisWeekText => Translations.Get("Classic/ThisWeek");

    public static string ThisMonthText => Translations.Get("Classic/ThisMonth");

    public static string ThisYearText => Translations.Get("Classic/ThisYear");

    public static string BestEverText => Translations.Get("Classic/BestEver");

    /// <summary>The records are the classic game's: the tutorial's scripted rounds set none.</summary>
    public static bool IsInvalidGameMode => GameStates.GameMode is not (GameModes.None or GameModes.Classic);

    public static int GetScoreForType(ScoreTypes type) => Records.Of(type).amount;

    /// <summary>The record to aim at: the shortest period without one, but none longer than that of the last record.</summary>
    public static ScoreTypes GetBestLastScoreType() => LastScoreType == ScoreTypes.None
        ? ScoreTypes.BestEver
        : Periods.FirstOrDefault(period => period == LastScoreType || GetScoreForType(period) == 0, LastScoreType);

    public static void HandleBeatingTopScores()
    {
        if (IsInvalidGameMode) return;

        var beaten = ScoreTypes.None;
        foreach (var period in Periods)
        {
            if (GetScoreForType(period) >= currentScore) continue;

            SetRecord(period, currentScore);
            beaten = period;
        }

        CurrentBestScoreType = beaten;
        if (beaten == ScoreTypes.None) return;

        LastScore = currentScore;
        LastScoreType = beaten;
        ScoreEvents.NotifyScoreBeaten(beaten, currentScore);
        Save();
    }

    /// <summary>A game above the record saves at every move, so the disk is left to a worker.</summary>
    public static void Save()
    {
        if (!IsInvalidGameMode) Store.SaveDataAsync(SimpleJson.Write(Records)).Forget();
    }

    static bool HasSoundDates(ScoreDataModel read) =>
        Periods.All(period => read.Of(period).timeStampUnixSeconds is >= 0 and < LastUnixSecond);

    /// <summary>Runs at loading only, so that no record vanishes in the middle of a game.</summary>
    static bool InvalidateExpiredScores()
    {
        var expired = Periods.Where(IsOver).ToList();
        foreach (var period in expired)
        {
            SetRecord(period, 0);
            if (LastScoreType == period) LastScoreType = ScoreTypes.None;
        }

        return expired.Count > 0;
    }

    static bool IsOver(ScoreTypes period)
    {
        var setAt = Records.Of(period).timeStampUnixSeconds;
        return period switch
        {
            ScoreTypes.Daily => !TimeStamp.IsToday(setAt),
            ScoreTypes.Weekly => !TimeStamp.IsThisWeek(setAt),
            ScoreTypes.Monthly => !TimeStamp.IsThisMonth(setAt),
            ScoreTypes.Yearly => !TimeStamp.IsThisYear(setAt),
            _ => false,
        };
    }

    static void SetRecord(ScoreTypes period, int amount)
    {
        Records.Of(period) = Stamped(amount);
        Action announce = period switch
        {
            ScoreTypes.Daily => ScoreEvents.NotifyDailyScoreChanged,
            ScoreTypes.Weekly => ScoreEvents.NotifyWeeklyScoreChanged,
            ScoreTypes.Monthly => ScoreEvents.NotifyMonthlyScoreChanged,
            ScoreTypes.Yearly => ScoreEvents.NotifyYearlyScoreChanged,
            _ => ScoreEvents.NotifyBestEverScoreChanged,
        };
        announce();
    }

    static Score Stamped(int amount) => new() { timeStampUnixSeconds = TimeStamp.NowInUnixTimeSeconds, amount = amount };
}
