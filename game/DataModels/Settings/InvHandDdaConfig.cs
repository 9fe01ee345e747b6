namespace Ironfern.DataModels;

/// <summary>How far a journey bends its difficulty to a player who needs more, or fewer, attempts than expected.</summary>
public sealed class InvHandDdaConfig
{
    /// <summary>
    /// A dozen times the history of the journeys that ship (4), and more levels than any of them holds. Each kept level is a record
    /// in memory and in the stats file, written whole at every attempt.
    /// </summary>
    public const int MostPreviousGames = 50;

    public float currentLevelWeight;

    /// <summary>How many attempts one revive counts for.</summary>
    public float reviveWeight;

    public float modifierForHarderTerminator;
    public float modifierForEasierTerminator;
    public float modifierForAbsoluteDeltaAdjustment;
    public float minTerminatorMultiplier;
    public float maxTerminatorMultiplier;

    /// <summary>How many levels the history keeps, and what their attempts are averaged over.</summary>
    public int numberOfPreviousGames;

    public float modifierForEasierPerfectFit;
    public float modifierForHarderPerfectFit;
    public float minPerfectFitMultiplier;
    public float maxPerfectFitMultiplier;
}
