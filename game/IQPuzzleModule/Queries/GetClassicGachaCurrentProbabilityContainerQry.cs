/*
 * Clamps the stored probability index before reading it, so calling this query can change and save
 * progress. An index outside the list gives the default instead of throwing.
 */
using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The chance of a classic chest that applies now.</summary>
public static class GetClassicGachaCurrentProbabilityContainerQry
{
    public static IQPuzzleClassicGachaProbabilityDataModel? Execute()
    {
        IQPuzzleProgressionState.ClampClassicProbabilityIndex();
        IQPuzzleProgressionState.SaveIfNeeded();
        return IQPuzzleProgressionState.ClassicProbabilities.ElementAtOrDefault(IQPuzzleProgressionState.Gacha.classicProbabilityIndex);
    }
}
