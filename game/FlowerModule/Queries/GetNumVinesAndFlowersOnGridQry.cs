using Ironfern.GoalModule.Queries;

namespace Ironfern.FlowerModule.Queries;

/// <summary>How many vines and flowers of all types are on the board.</summary>
public static class GetNumVinesAndFlowersOnGridQry
{
    public static int Execute() =>
        MechanicLayers.Count(MechanicBlockTypes.Vine, value => value > 0) + MechanicLayers.Count(MechanicBlockTypes.Flower, value => value > 0);
}
