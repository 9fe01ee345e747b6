using Ironfern.GoalModule.Queries;

namespace Ironfern.FlowerModule.Queries;

/// <summary>How many vines and flowers of one target's type are on the board.</summary>
public static class GetNumVinesAndFlowersOnGridForTargetQry
{
    public static int Execute(FlowerTargetRTO? target)
    {
        if (target?.flower.imageLutIdx is not { } flower) return 0;

        return MechanicLayers.Count(MechanicBlockTypes.Vine, value => value == flower - BlockTypes.VineToFlowerOffset)
            + MechanicLayers.Count(MechanicBlockTypes.Flower, value => value == flower);
    }
}
