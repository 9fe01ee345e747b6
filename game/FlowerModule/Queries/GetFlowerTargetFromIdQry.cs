using Ironfern.FlowerModule.States;

namespace Ironfern.FlowerModule.Queries;

/// <summary>The level's flower target that a goal's text names.</summary>
public static class GetFlowerTargetFromIdQry
{
    public static FlowerTargetRTO? Execute(string? guid) => FlowerState.FindTarget(guid);
}
