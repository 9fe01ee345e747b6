namespace Ironfern.DataModels;

/// <summary>The prepared boards on which a classic game now and then begins.</summary>
public sealed class PreSeedClassicDataModel : PreSeedSchedule
{
    public GridDataModel[]? gridDataModels;
}

/// <summary>How often a classic game begins on a prepared board.</summary>
public abstract class PreSeedSchedule
{
    public bool enabled;
    public int classicGamesBeforePreSeedMin;
    public int classicGamesBeforePreSeedMax;
    public Curve? preSeedProbabilities;
    public int totalClassicGamesRequiredForPreSeededGrids;
}
