using Ironfern.IQPuzzleModule.States;
using Zandrel;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>Whether a game of the current mode that ends this way can earn a chest.</summary>
public static class GetCanEarnGachaQry
{
    public static bool Execute(GameEndReason gameEndedReason)
    {
        if (!IQPuzzleConfigState.IsEnabled || GetIQPuzzleGachaConfigQry.Execute() is not { } chests) return false;

        return GameStates.GameMode switch
        {
            GameModes.Journey => chests.journeyGachaConfig is { canObtainGacha: true } && gameEndedReason == GameEndReason.Win,
            GameModes.Classic => chests.classicGachaConfig is { canObtainGacha: true } && gameEndedReason != GameEndReason.Discontinue,
            _ => false,
        };
    }
}
