/*
 * Moves the gacha UI context to its show state by way of the app-state command.
 */
using Ironfern.IQPuzzleModule.Constants;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Opens the chest screen.</summary>
public static class TriggerGachaResultsDisplayCmd
{
    public static void Execute() => ChangeAppStateCmd.Execute(IQPuzzleConstants.GachaUIContext, IQPuzzleConstants.GachaUIStateShow);
}
