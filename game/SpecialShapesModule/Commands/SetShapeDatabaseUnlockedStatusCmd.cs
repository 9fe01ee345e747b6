using Ironfern.SpecialShapes.States;

namespace Ironfern.SpecialShapes.Commands;

/// <summary>Follows every shape list: the plain shapes that it brought are the player's from now on.</summary>
public static class SetShapeDatabaseUnlockedStatusCmd
{
    public static void Execute() => SpecialShapesState.RefreshUnlockedByDefaultStatus();
}
