namespace Ironfern.DataModels;

/// <summary>A shape as configurations list it and saved games hold it.</summary>
public class ShapeDTO
{
    public string? shapeGuid;
    public ShapeColor shapeColor;
    public int edges;
    public int rows;
    public int cols;
    public int onlyShowShapeAfterBrcValue;
    public float modifier;

    /// <summary>The parts, row by row.</summary>
    public int[]? shapeData;

    /// <summary>Above 0 it replaces the computed score, and the record then carries no geometry.</summary>
    public float shapeScore;
}

public sealed class ShapeDatabaseDTO
{
    public ShapeDTO?[]? shapes;
}

/// <summary>The bank of a saved game; a slot whose shape was placed is null.</summary>
public sealed class ShapeBankDTO
{
    public ShapeDTO?[]? shapes;
}
