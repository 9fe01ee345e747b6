using Ironfern.SpecialShapes.States;

namespace Ironfern.SpecialShapes.Queries;

/// <summary>Whether the next bank may unlock a special shape: once a game, in the modes that allow it.</summary>
public static class CanUnlockSpecialShapesQry
{
    public static bool Execute() => !SpecialShapesState.HasUnlockedSpecialShapeThisGame
        && (GameStates.GameMode, GetSpecialShapesConfigQry.Execute())
            is (GameModes.Classic, { enabled: true, canUnlockShapesInClassic: true })
            or (GameModes.Journey, { enabled: true, canUnlockShapesInJourney: true });
}
