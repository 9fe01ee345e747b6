/*
 * Turns recent classic scores into an override of the classic config URL. AddScoreToPreviousScores
 * keeps the window in Records and saves it; once the window is full, CalculateDdaScore rates it as
 * a percentage of BestEverScore and picks the range that contains it.
 */
using Ironfern.InvisibleHandConfigModule.States;

namespace Ironfern.ScoreModule.States;

// The window of recent classic scores, which chooses how hard the next classic game deals.
public static partial class ScoreState
{
    const string DdaLogPrefix = "[MG][ScoreState][CalculateDdaScore] -> ";

    static InvHandDdaClassicConfigDataModel DdaConfig => GameServerState.GameServerConfig.InvHandDdaClassicConfig.GetValue();

    /// <summary>The first games only fill the window; each one after that shifts it and chooses a difficulty.</summary>
    public static void AddScoreToPreviousScores(int currentScoreValue)
    {
        if (currentScoreValue < 1 || GameStates.GameMode != GameModes.Classic) return;
        if (DdaConfig is not { enabled: true, trackLastAttemptsCount: > 0 and var length }) return;
        if (GameStats.PlayerTotalClassicPlaySessions < DdaConfig.numberOfClassicGamesBeforeActivation) return;

        // A changed length setting discards the stored scores and starts the filling again.
        if (Records.previousHighScores?.Length != length || Records.previousHighScoresIdx < 0)
        {
            Records.previousHighScores = new int[length];
            Records.previousHighScoresIdx = 0;
        }

        if (Records.previousHighScoresIdx < length)
        {
            Records.previousHighScores[Records.previousHighScoresIdx++] = currentScoreValue;
        }
        else
        {
            // With a length of 3, scores 10, 20 and 30 fill the slots; a fourth of 40 leaves 20,
            // 30, 40 and is the first to be rated.
            Records.previousHighScores = [.. Records.previousHighScores[1..], currentScoreValue];
            CalculateDdaScore(Records.previousHighScores);
        }

        Save();
    }

    static void CalculateDdaScore(int[] window)
    {
        if (DdaConfig.configRanges is not { Length: > 0 } ranges || BestEverScore <= 0 || RecentForm(window) is not { } form) return;

        var percentage = Math.Clamp((float)form / BestEverScore * 100, 0, 100);
        // Both bounds are inclusive, so the earlier of two touching ranges wins. Outside all
        // ranges the override stays as it was.
        var index = Array.FindIndex(ranges, item => item?.range is { } range && range.min <= percentage && percentage <= range.max);
        var selectedUrl = index < 0 ? null : ranges[index].url;
        if (string.IsNullOrEmpty(selectedUrl))
        {
            if (index >= 0) Log.Error($"{DdaLogPrefix}configUrl IsNullOrEmpty at idx: {index}");
            Log.Info($"{DdaLogPrefix}selectedUrl IsNullOrEmpty. percentage is {percentage}");
            return;
        }

        Log.Info($"{DdaLogPrefix}percentage is {percentage}, selectedUrl: {selectedUrl}");
        InvisibleHandConfigState.SetClassicDdaConfigOverrideUrl(selectedUrl);
    }

    /// <summary>
    /// A missing or blank strategy counts as max; an unknown one gives null, which ends the rating.
    /// The average loses its fraction.
    /// </summary>
    static int? RecentForm(int[] window) => DdaConfig.calculateStrategy?.Trim().ToLowerInvariant() switch
    {
        "min" => window.Min(),
        "max" or "" or null => window.Max(),
        "avg" => (int)window.Average(),
        _ => null,
    };
}
