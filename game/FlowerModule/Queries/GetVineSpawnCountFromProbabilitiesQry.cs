using Ironfern.JourneyModule.Queries;

namespace Ironfern.FlowerModule.Queries;

/// <summary>How many vines sprout from a collected flower: fewer, the fuller the board already is with vines and flowers.</summary>
public static class GetVineSpawnCountFromProbabilitiesQry
{
    /// <summary>Curve i is the chance that exactly i + 1 vines sprout. <see cref="SpawnCurves.Nothing"/> when none do.</summary>
    public static int Execute(int currentCount)
    {
        var config = GetJourneyFlowerConfigQry.Execute();
        return SpawnCurves.Draw(config.vineSpawnProbabilities, GetNormalizedCount(currentCount, config.maxOnScreen));
    }

    public static float GetNormalizedCount(int currentCount, int maxCount) => maxCount <= 0 ? 0 : Maths.Clamp01((float)currentCount / maxCount);
}
