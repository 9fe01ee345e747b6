using Mossgrove.Interfaces;
using Mossgrove.Services;

namespace Ironfern.QueueModule.States;

/// <summary>The actions that outlive the process, and their file.</summary>
public static class QueueState
{
    static readonly List<QueueItem> _queue = [];
    static readonly IDataService _dataService = new PersistentJsonService("", "queue.json");

    static QueueState() => Init();

    public static IReadOnlyList<QueueItem> GetActionQueue() => _queue;

    public static void AddToQueue(QueueItem queueItem)
    {
        _queue.Add(queueItem);
        Save();
    }

    /// <summary>Removes that very item, wherever it has moved to; nothing when it is gone already.</summary>
    public static void RemoveFromQueue(QueueItem queueItem) => RemoveIdxFromActionQueue(_queue.IndexOf(queueItem));

    public static void RemoveIdxFromActionQueue(int index)
    {
        if (index < 0 || index >= _queue.Count) return;

        _queue.RemoveAt(index);
        Save();
    }

    /// <summary>Removes the last item with that action.</summary>
    public static void RemoveActionWithIdFromQueue(string actionId, bool save)
    {
        var index = _queue.FindLastIndex(item => item.action == actionId);
        if (index < 0) return;

        _queue.RemoveAt(index);
        if (save) Save();
    }

    public static void Save() => _dataService.SaveJsonAsync(new QueueDto { queue = [.. _queue] }).Forget();

    public static void Clear()
    {
        _queue.Clear();
        _dataService.Clear();
    }

    static void Init()
    {
        _queue.Clear();
        Load();
    }

    static void Load() => _queue.AddRange(_dataService.LoadJson<QueueDto>()?.queue?.OfType<QueueItem>() ?? []);
}
