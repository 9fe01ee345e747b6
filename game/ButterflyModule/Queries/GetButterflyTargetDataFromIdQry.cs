using Ironfern.ButterflyModule.States;

namespace Ironfern.ButterflyModule.Queries;

/// <summary>The level's butterfly target that a goal's text names.</summary>
public static class GetButterflyTargetDataFromIdQry
{
    public static ButterflyTargetDataModel? Execute(string? guid) => ButterflyState.FindTarget(guid);
}
