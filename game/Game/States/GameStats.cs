/*
 * Keeps two kinds of count: games started, which are written to Prefs, and the details of the
 * current game, which live only in CurrentRound. The stored counts are loaded when the class is
 * first used, then raised in memory and written back together. The day stamp decides when today's
 * count starts over. Setting GameStates.GameMode replaces CurrentRound, so whatever is to be
 * reported must be read before the mode is set again.
 */
using System.Globalization;
using Ironfern.DateTimeModule.Queries;

namespace Ironfern.Game.States;

/// <summary>How many games the player has started, kept between runs, and the statistics of the current one.</summary>
public static class GameStats
{
    const string SessionsKey = App.Identifier + "-total-player-play-sessions";
    const string SessionsTodayKey = App.Identifier + "-total-player-play-sessions-today";
    const string DayStampKey = App.Identifier + "-total-player-play-sessions-today-timestamp";
    const string ClassicSessionsKey = App.Identifier + "-total-player-total-classic-play-sessions";

    /// <summary>
    /// Negative, so that a stored count of 0 still passes for loaded.
    /// </summary>
    const int NotLoaded = -1;
    const int FewestBlocksCounted = 6;
    const int FewestEdgesCounted = 5;

    /// <summary>
    /// Runs after all the static initializers, including those written below it, so LoadValues
    /// finds the NotLoaded marks in place.
    /// </summary>
    static GameStats() => LoadValues();

    /// <summary>New games outside the tutorial; a continued game does not count again.</summary>
    public static int PlayerTotalPlaySessions { get; private set; } = NotLoaded;

    public static int PlayerTotalPlaySessionsToday { get; private set; } = NotLoaded;

    public static int PlayerTotalClassicPlaySessions { get; private set; } = NotLoaded;

    public static GameRoundStat CurrentRound { get; private set; } = new();

    /// <summary>
    /// Can be called again at no cost: a count that is already loaded is not read a second time.
    /// </summary>
    public static void LoadValues()
    {
        if (PlayerTotalPlaySessions < 0) PlayerTotalPlaySessions = Prefs.GetInt(SessionsKey);
        if (PlayerTotalPlaySessionsToday < 0) LoadSessionsToday();
        if (PlayerTotalClassicPlaySessions < 0) PlayerTotalClassicPlaySessions = Prefs.GetInt(ClassicSessionsKey);
    }

    public static void IncPlayerTotalPlaySessions()
    {
        Prefs.SetInt(SessionsKey, ++PlayerTotalPlaySessions);
        // After 5 games yesterday, the count drops to 0 here and the increment below makes it 1.
        // Without the new stamp, each later game today would start again from 0.
        if (IsNewDay())
        {
            PlayerTotalPlaySessionsToday = 0;
            StampToday();
        }

        Prefs.SetInt(SessionsTodayKey, ++PlayerTotalPlaySessionsToday);
        Prefs.Save();
    }

    public static void IncPlayerTotalClassicPlaySessions()
    {
        Prefs.SetInt(ClassicSessionsKey, ++PlayerTotalClassicPlaySessions);
        Prefs.Save();
    }

    /// <summary>Whether today's count belongs to another day. The year is not compared.</summary>
    public static bool IsNewDay()
    {
        var stamp = Prefs.GetString(DayStampKey);
        if (stamp == "") return true;
        // A stamp that yields no usable date counts as today, so the count carries on.
        if (GetDateTimeFromTicksQry.Execute(stamp) is not { Ticks: > 0 } stamped) return false;

        var now = GetNowQry.Execute();
        var isNewDay = stamped.Day != now.Day || stamped.Month != now.Month;
        Log.Info($"[MG][IsNewDay] : isNewDay: {isNewDay}");
        return isNewDay;
    }

    /// <summary>
    /// Swaps in a new object rather than clearing the old one, so a reference taken earlier still
    /// shows the finished game.
    /// </summary>
    public static void ResetCurrentRound() => CurrentRound = new GameRoundStat();

    public static void IncShapeBlockStats(int numberOfBlocks)
    {
        if (numberOfBlocks >= FewestBlocksCounted) Tally(CurrentRound.numberOfShapeBlockUsedCount, numberOfBlocks);
    }

    public static void IncShapeEdgesStats(int numberOfEdges)
    {
        if (numberOfEdges >= FewestEdgesCounted) Tally(CurrentRound.numberOfEdgesUsedCount, numberOfEdges);
    }

    /// <summary>
    /// Adds up shapes, not blocks: two shapes of 6 blocks and one of 9 give 3.
    /// </summary>
    public static int GetShapeBlocksStatCount() => CurrentRound.numberOfShapeBlockUsedCount.Values.Sum();

    public static int GetShapeEdgesStatCount() => CurrentRound.numberOfEdgesUsedCount.Values.Sum();

    /// <summary>Counts the bank just dealt under how full the generator found the board.</summary>
    public static void UpdateBoardPercentageStats()
    {
        var fill = 1 - GameStates.BoardEmptinessVal;
        // Also turns away NaN, which fails both comparisons.
        if (fill is not (>= 0 and <= 1)) return;

        // Each upper bound belongs to the lower band. An emptiness of 0.75 is a fill of 0.25 and
        // lands in 20 to 40.
        if (fill <= 0.2f) CurrentRound.banks0To20Percent++;
        else if (fill <= 0.4f) CurrentRound.banks20To40Percent++;
        else if (fill <= 0.6f) CurrentRound.banks40To60Percent++;
        else if (fill <= 0.8f) CurrentRound.banks60To80Percent++;
        else CurrentRound.banks80To100Percent++;
    }

    /// <summary>A type that has been mentioned at all counts at least 1.</summary>
    public static void IncOrDecShapeType(ShapeTypes shapeType, bool shouldInc) =>
        CurrentRound.shapeTypesCount[CounterOf(shapeType)] = Math.Max(1, GetShapeTypeCount(shapeType) + (shouldInc ? 1 : -1));

    /// <summary>
    /// Gives 0 for a type never counted. Terminator and Unplaceable return the same number, as they
    /// share a counter.
    /// </summary>
    public static int GetShapeTypeCount(ShapeTypes shapeType) => CurrentRound.shapeTypesCount.GetValueOrDefault(CounterOf(shapeType));

    public static void IncCompFitShapes()
    {
        Log.Info("[MG][GameStats][IncCompFitShapes]");
        CurrentRound.compFitBanks++;
    }

    static void LoadSessionsToday()
    {
        if (Prefs.GetString(DayStampKey) == "") StampToday();
        // Must come before the read. The stamp stays old here, so the day's first game still finds
        // a new day and moves it.
        if (IsNewDay()) Prefs.SetInt(SessionsTodayKey, 0);
        PlayerTotalPlaySessionsToday = Prefs.GetInt(SessionsTodayKey);
    }

    /// <summary>
    /// Stored as text because ticks do not fit in an int; the invariant culture keeps the digits
    /// the same under any locale.
    /// </summary>
    static void StampToday() => Prefs.SetString(DayStampKey, GetNowQry.Execute().Ticks.ToString(CultureInfo.InvariantCulture));

    static void Tally(Dictionary<int, int> counts, int key) => counts[key] = counts.GetValueOrDefault(key) + 1;

    static ShapeTypes CounterOf(ShapeTypes shapeType) => shapeType == ShapeTypes.Terminator ? ShapeTypes.Unplaceable : shapeType;
}
