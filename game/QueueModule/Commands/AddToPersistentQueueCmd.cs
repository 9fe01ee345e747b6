using Ironfern.QueueModule.States;

namespace Ironfern.QueueModule.Commands;

/// <summary>Queues an action for a later scene, or a later run.</summary>
public static class AddToPersistentQueueCmd
{
    public static void Execute(QueueItem queueItem) => QueueState.AddToQueue(queueItem);
}
