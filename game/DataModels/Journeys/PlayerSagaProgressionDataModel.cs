namespace Ironfern.DataModels;

/// <summary>The player's progress along the chain of journeys, as it is saved.</summary>
public sealed class PlayerSagaProgressionDataModel
{
    /// <summary>The levels reached in the earlier journeys.</summary>
    public int sagaLevelOffset;

    /// <summary>The highest level index reached in the current journey; -1 before its first level.</summary>
    public int journeyLevelIdx = -1;

    public int journeysCompleted;
    public int currentJourneyId = -1;
    public int sagaSequenceIdx = -1;
    public List<PlayerSagaJourney>? journeys;
}

/// <summary>What the lobby needs to know of a journey once it is no longer the current one.</summary>
public sealed class PlayerSagaJourney
{
    public int journeyId;
    public int sequenceIdx;
    public int priority;
    public string? assetBundleMain;
    public string? assetBundleRewards;

    /// <summary>0 until the journey's pages have been laid out.</summary>
    public int pageCount;

    public bool isCompleted;
    public string?[]? pageImageNames;
}
