namespace Ironfern.SpecialShapes.Queries;

/// <summary>Whether the current mode deals the special shapes that the player has unlocked.</summary>
public static class GetSpecialShapesUsageEnabledQry
{
    public static bool Execute() => (GameStates.GameMode, GetSpecialShapesConfigQry.Execute())
        is (GameModes.Classic, { enabled: true, useUnlockedShapesInClassic: true })
        or (GameModes.Journey, { enabled: true, useUnlockedShapesInJourney: true });
}
