namespace Ironfern.DataModels;

/// <summary>Which lost games earn a second chance, and how kind the banks are after it.</summary>
public sealed class ReviveConfigDataModel
{
    public bool enabled;
    public int maxRevive;
    public bool showReviveCountToPlay;
    public float minimumScoreForRevive;

    /// <summary>Of the best-ever score in a classic game; of the level's goals in a journey.</summary>
    public float minimumTargetObjectivePercentageForRevive;

    public int reviveTerminatorIgnoreBanks;
    public int revivePerfectFitBanks;
}
