namespace Ironfern.DataModels;

/// <summary>How far a journey bends its difficulty to a player who needs more, or fewer, attempts than expected.</summary>
public sealed class InvHandDdaConfig
{
    public float currentLevelWeight;

    /// <summary>How many attempts one revive counts for.</summary>
    public float reviveWeight;

    public float modifierForHarderTerminator;
    public float modifierForEasierTerminator;
    public float modifierForAbsoluteDeltaAdjustment;
    public float minTerminatorMultiplier;
    public float maxTerminatorMultiplier;
    public int numberOfPreviousGames;
    public float modifierForEasierPerfectFit;
    public float modifierForHarderPerfectFit;
    public float minPerfectFitMultiplier;
    public float maxPerfectFitMultiplier;
}
