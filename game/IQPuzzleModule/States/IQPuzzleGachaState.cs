namespace Ironfern.IQPuzzleModule.States;

/// <summary>What the chest screen and the screens that open it tell each other.</summary>
public static class IQPuzzleGachaState
{
    public static bool ShownPendingGachaResults { get; set; }

    /// <summary>What the player was about to do when the chest came between.</summary>
    public static Action? GachaResultsFinishedAction { get; set; }
}
