using Ironfern.GoalModule.Queries;

namespace Ironfern.BoxMechanicModule.Queries;

/// <summary>How many cells of the board are boxed.</summary>
public static class GetNumBoxesOnGridQry
{
    public static int Execute() => MechanicLayers.Count(MechanicBlockTypes.Box, value => value > 0);
}
