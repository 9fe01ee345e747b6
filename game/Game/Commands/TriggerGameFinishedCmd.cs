using Ironfern.IQPuzzleModule.Commands;
using Zandrel;

namespace Ironfern.Game.Commands;

/// <summary>Tells the features that reward play how a game has ended.</summary>
public static class TriggerGameFinishedCmd
{
    public static void Execute(GameEndReason gameEndedReason) => TriggerGameFinishedGachaActionsCmd.Execute(gameEndedReason);
}
