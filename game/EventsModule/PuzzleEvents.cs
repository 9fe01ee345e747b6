namespace Ironfern.EventsModule;

/// <summary>News of the picture puzzle. A text argument is the puzzle's id.</summary>
public static class PuzzleEvents
{
    public static Action<string>? PuzzleCompleted;
}
