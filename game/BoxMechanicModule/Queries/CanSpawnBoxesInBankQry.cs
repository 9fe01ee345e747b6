using Ironfern.BoxMechanicModule.States;
using Ironfern.JourneyModule.Queries;

namespace Ironfern.BoxMechanicModule.Queries;

/// <summary>Whether this is a journey level with a box goal, in a journey that has boxes switched on.</summary>
public static class CanSpawnBoxesInBankQry
{
    public static bool Execute() =>
        GameStates.GameMode == GameModes.Journey && DoesCurrentGoalsIncludeBoxesQry.Execute() && BoxMechanicState.BoxConfig is { enabled: true };
}
