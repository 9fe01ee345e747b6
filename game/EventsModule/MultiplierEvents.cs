namespace Ironfern.EventsModule;

/// <summary>News of the ×2 cells.</summary>
public static class MultiplierEvents
{
    /// <summary>Once for each ×2 in a cleared line that no box covers.</summary>
    public static Action<Cell>? MultiplierCollected;
}
