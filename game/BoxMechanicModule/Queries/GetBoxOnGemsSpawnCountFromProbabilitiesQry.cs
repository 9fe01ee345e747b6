using Ironfern.BoxMechanicModule.States;

namespace Ironfern.BoxMechanicModule.Queries;

/// <summary>How many of a new bank's boxes go onto gems, or -1 when the journey does not say.</summary>
public static class GetBoxOnGemsSpawnCountFromProbabilitiesQry
{
    public static int Execute()
    {
        if (BoxMechanicState.BoxConfig?.boxOnGemProbabilities is not { Length: > 0 } chances) return SpawnCurves.Nothing;

        // Summed from the back, the first entry is the chance of exactly one box, the second of two, and so on.
        var (roll, sum, count) = (Rng.Value, 0f, 0);
        for (var i = chances.Length - 1; i >= 0; i--)
        {
            sum += chances[i]?.value ?? 0;
            if (roll <= sum) count++;
        }

        return count;
    }
}
