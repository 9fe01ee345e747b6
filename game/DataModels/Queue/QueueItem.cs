namespace Ironfern.DataModels;

/// <summary>An action that must still happen if the game is closed first.</summary>
public sealed class QueueItem
{
    public const string GameEndedAction = "TriggerGameEndedEventCmd";
    public const string GachaResultsAction = "TriggerGachaResultsDisplayCmd";

    public string? action;

    /// <summary>Whole numbers come back from the file as longs, and fractions as doubles.</summary>
    public Dictionary<string, object?>? parameters;
}

/// <summary>The file of waiting actions.</summary>
public sealed class QueueDto
{
    public QueueItem?[]? queue;
}
