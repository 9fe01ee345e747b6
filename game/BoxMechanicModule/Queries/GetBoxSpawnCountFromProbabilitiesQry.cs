using Ironfern.BoxMechanicModule.States;

namespace Ironfern.BoxMechanicModule.Queries;

/// <summary>How many boxes a new bank gets, or -1 for none: the more there are on the board, the fewer.</summary>
public static class GetBoxSpawnCountFromProbabilitiesQry
{
    public static int Execute() => SpawnCurves.Draw(BoxMechanicState.BoxConfig?.probabilities, GetNormalizedBoxCount());

    public static float GetNormalizedBoxCount() =>
        BoxMechanicState.BoxConfig?.maxBoxesOnScreen is > 0 and int max ? Maths.Clamp01((float)GetNumBoxesOnGridQry.Execute() / max) : 0;
}
