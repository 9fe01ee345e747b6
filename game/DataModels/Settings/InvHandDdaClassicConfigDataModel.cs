namespace Ironfern.DataModels;

/// <summary>Chooses the shape generator's configuration for classic games by the player's recent scores.</summary>
public sealed class InvHandDdaClassicConfigDataModel
{
    public bool enabled;
    public int trackLastAttemptsCount;
    public int numberOfClassicGamesBeforeActivation;
    public string? calculateStrategy;
    public InvHandDdaClassicConfigItemDataModel[]? configRanges;
}

/// <summary>The address of the configuration for players whose recent-score percentage lies in the range.</summary>
public sealed class InvHandDdaClassicConfigItemDataModel
{
    public string? name;
    public string? url;
    public InvHandDdaClassicConfigRangeDataModel? range;
}

public sealed class InvHandDdaClassicConfigRangeDataModel
{
    public float min;
    public float max;
}
