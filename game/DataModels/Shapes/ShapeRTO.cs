namespace Ironfern.DataModels;

/// <summary>A listed shape together with working values of its own, apart from the database's.</summary>
public sealed class ShapeRTO : ShapeDTO
{
    public readonly ShapeWorkingValues Working = new();
}

public sealed class ShapeDatabaseRTO
{
    public ShapeRTO[] shapes = [];

    /// <summary>The list itself holds nothing to forget; each shape resets its own working values.</summary>
    public void Reset() { }
}
