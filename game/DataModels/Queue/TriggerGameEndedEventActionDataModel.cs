namespace Ironfern.DataModels;

/// <summary>The report of a paused game, which is sent at the next start if the player never comes back to it.</summary>
public sealed class TriggerGameEndedEventActionDataModel
{
    public string? screenName;
    public GameModes gameMode;
    public double totalSeconds;
    public int rounds;
    public int bankRefreshCount;
    public string? reason;

    public QueueItem ToQueueItem(DateTime pausedAt, int score) => new()
    {
        action = QueueItem.GameEndedAction,
        parameters = new()
        {
            ["screenName"] = screenName,
            ["gameMode"] = (int)gameMode,
            ["totalSeconds"] = (float)totalSeconds,
            ["rounds"] = rounds,
            ["bankRefreshCount"] = bankRefreshCount,
            ["reason"] = reason,
            ["timestamp"] = pausedAt.Ticks,
            ["score"] = score,
        },
    };
}
