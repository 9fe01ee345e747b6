namespace Ironfern.DataModels;

/// <summary>The player's progress through the current journey, as it is saved. The two ids and the count are never read back.</summary>
public sealed class JourneyDto
{
    public string? journeyId;
    public int levelCount;
    public int currentLevelIndex;
    public int lastSeenLevelIndex = -1;
    public long timeLastPlayed;
    public bool journeyCompleted;
    public int gameServerJourneyVariantId;
    public int lobbyLastSeenPageIdx;
    public int lobbyLastSeenCellIdx;
    public int lobbyLastRevealedCellIdx;

    /// <summary>A level that was won and has not yet moved the journey on; -1 for none. Files of older versions lack it.</summary>
    public int wonLevelIndex = -1;
}
