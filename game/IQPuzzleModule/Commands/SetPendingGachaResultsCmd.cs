using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.QueueModule.Commands;
using Ironfern.QueueModule.States;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Keeps an earned chest until it is opened, across restarts too; null forgets it. A new chest replaces the old.</summary>
public static class SetPendingGachaResultsCmd
{
    public static void Execute(IQPuzzleGachaResultsDataModel? gachaResults)
    {
        IQPuzzleProgressionState.SetPendingGachaResults(gachaResults);
        if (gachaResults is null) return;

        SetPuzzleFeatureRevealedCmd.Execute();
        AddToPersistentQueueCmd.Execute(new QueueItem { action = IQPuzzleConstants.QueueItemAction });
    }

    /// <summary>A chest that would be empty is dropped.</summary>
    internal static void RollAndSet(IQPuzzleGachaResultsDataModel chest)
    {
        GetGachaRewardsQry.Execute(chest);
        if (chest.piecesAwarded is { Length: > 0 }) Execute(chest);
    }
}
