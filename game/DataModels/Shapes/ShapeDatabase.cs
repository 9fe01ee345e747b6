namespace Ironfern.DataModels;

/// <summary>Every shape that the game knows, whether or not it is on offer.</summary>
public sealed class ShapeDatabase : DataAsset
{
    public string guid = "";
    public ShapeData[] Data = [];

    /// <summary>The database's own array, not a copy.</summary>
    public ShapeData[] GetAllShapes() => Data;

    /// <summary>Ids are compared without regard to case.</summary>
    public ShapeData? GetShape(string? guid) =>
        string.IsNullOrEmpty(guid) ? null : Array.Find(Data, shape => guid.Equals(shape.Guid, StringComparison.OrdinalIgnoreCase));

    public void SetShapes(ShapeData[] shapesValue) => Data = shapesValue;

    public void AddShape(ShapeData newShape) => Data = [.. Data, newShape];

    public ShapeDTO[] GetShapesAsShapeDto() => Array.ConvertAll(Data, shape => shape.ToDto());
}
