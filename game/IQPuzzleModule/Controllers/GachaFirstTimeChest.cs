using Ironfern.IQPuzzleModule.Queries;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>Until the first chest is opened, the chest that a game-end screen promises is the forced first one.</summary>
static class GachaFirstTimeChest
{
    public static bool Applies(out IQPuzzleGachaResultsDataModel forced)
    {
        forced = null!;
        if (GetPuzzleUnlockValueQry.Execute() != 0) return false;
        if (GetFtueConfigQry.Execute() is not { enabled: true, ftueFirstGachaForcedResults: { } results }) return false;

        forced = results;
        return true;
    }
}
