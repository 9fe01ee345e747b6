using System.Globalization;
using Ironfern.AnalyticsModule.Commands;
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.States;
using Ironfern.QueueModule.States;

namespace Ironfern.QueueModule.Controllers;

/// <summary>Carries out the queued actions that its filter names, and leaves the others for another scene.</summary>
public sealed class ProcessQueueCtrl : Behaviour
{
    public required string[] commandFilter;
    public bool processOnStart = true;
    public bool destroyObjectOnProcessingComplete;
    public float startDelay = 1;

    public static void ProcessTriggerGameEndedEventCmd(QueueItem queueItem)
    {
        if (queueItem.parameters is not { } values || GetValueFromDic<int>(values, "score") <= 0) return;

        TriggerGameEndedEventCmd.Execute(
            GetValueFromDic<string>(values, "screenName") ?? "",
            (GameModes)GetValueFromDic<int>(values, "gameMode"),
            GetValueFromDic<float>(values, "totalSeconds"),
            GetValueFromDic<int>(values, "rounds"),
            GetValueFromDic<int>(values, "bankRefreshCount"),
            GetValueFromDic<string>(values, "reason") ?? "",
            new DateTime(Math.Clamp(GetValueFromDic<long>(values, "timestamp"), 0, DateTime.MaxValue.Ticks)));
    }

    /// <summary>The item goes back into the queue, so that the chest is offered at every start until it is opened.</summary>
    public static void ProcessTriggerGachaResultsCmd(QueueItem queueItem)
    {
        if (!IQPuzzleProgressionState.HasPendingGachaResults) return;

        TriggerGachaResultsDisplayCmd.Execute();
        QueueState.AddToQueue(queueItem);
    }

    public static void ProcessTriggerJourneyMapItemRevealCmd(QueueItem queueItem)
    {
        if (queueItem.parameters is not null) Log.Warning("Executing Journey Map Reveal Queue Item");
    }

    /// <summary>The default for a missing key, and for a value of the wrong kind, which is logged.</summary>
    public static T? GetValueFromDic<T>(Dictionary<string, object?> dic, string key)
    {
        try
        {
            return dic.GetValueOrDefault(key) is { } value ? (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture) : default;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            Log.Error($"[MG][QueueModule][ProcessQueueCtrl] -> GetValueFromDic() -> key: {key}, e: {e.Message}");
            return default;
        }
    }

    public void ProcessQueue() => StartRoutine(Replay());

    protected override void OnStarted()
    {
        if (processOnStart) ProcessQueue();
    }

    IEnumerator<Wait> Replay()
    {
        yield return Wait.Seconds(startDelay);

        foreach (var item in QueueState.GetActionQueue().Where(item => commandFilter.Contains(item.action)).ToList())
        {
            // Saved item by item, because the scene may close before the last one.
            QueueState.RemoveFromQueue(item);
            if (item.action == QueueItem.GameEndedAction) ProcessTriggerGameEndedEventCmd(item);
            else if (item.action == QueueItem.GachaResultsAction) ProcessTriggerGachaResultsCmd(item);
            yield return Wait.Frame;
        }

        if (destroyObjectOnProcessingComplete) Node.Destroy();
    }
}
