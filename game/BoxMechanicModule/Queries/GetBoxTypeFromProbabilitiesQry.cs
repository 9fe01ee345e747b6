/*
 * One roll is compared with running totals of the chances, and the layer count times BoxIdxMin
 * becomes the cell value.
 */
using Ironfern.BoxMechanicModule.States;

namespace Ironfern.BoxMechanicModule.Queries;

/// <summary>The value of a new box of one, two or three layers.</summary>
public static class GetBoxTypeFromProbabilitiesQry
{
    const float ChanceWithoutConfig = 0.3f;

    public static int Execute()
    {
        var config = BoxMechanicState.BoxConfig;
        var oneLayer = Maths.Clamp01(config?.probability1Layer ?? ChanceWithoutConfig);
        // Chances of 0.5 and 0.3 make a roll of 0.7 two layers; without a config, two never comes
        // up.
        var upToTwoLayers = config is null ? oneLayer : Maths.Clamp01(oneLayer + config.probability2Layer);
        var roll = Rng.Value;
        return BlockTypes.BoxIdxMin * (roll <= oneLayer ? 1 : roll <= upToTwoLayers ? 2 : 3);
    }
}
