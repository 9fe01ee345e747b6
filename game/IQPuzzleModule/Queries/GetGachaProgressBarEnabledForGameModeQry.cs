using Zandrel;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>Whether the end screen of such a game shows the way to the next chest.</summary>
public static class GetGachaProgressBarEnabledForGameModeQry
{
    public static bool Execute(GameEndReason gameEndedReason) => GetCanEarnGachaQry.Execute(gameEndedReason);
}
