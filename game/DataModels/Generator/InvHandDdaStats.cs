namespace Ironfern.DataModels;

/// <summary>How many tries the player needed on the last few journey levels, and has needed so far on this one.</summary>
public sealed class InvHandDdaStats
{
    /// <summary>The entries of <see cref="levelStats"/> that have been filled.</summary>
    public int currentIdx;
    public InvHandDdaLevelStat? currentLevelStats;

    /// <summary>Oldest first.</summary>
    public InvHandDdaLevelStat?[] levelStats = [];
}

public sealed class InvHandDdaLevelStat
{
    public int journeyId = -1;
    public int levelIdx = -1;
    public int sagaLevelIdx = -1;
    public int sagaSeqIdx = -1;
    public string levelId = "";
    public int attempts;
    public int revives;

    /// <summary>Attempts and revives together, as of the last time that the average was worked out.</summary>
    public float weightedAttempts;

    public InvHandDdaLevelStat Clone() => (InvHandDdaLevelStat)MemberwiseClone();
}
