using Ironfern.ShapesModule.Services;

namespace Ironfern.DataModels;

/// <summary>A scripted bank, as a document gives it. What an entry gives is laid over the built-in shape of its id.</summary>
public sealed class GameServerShapeBankSequence
{
    public string? _bankName;
    public ShapeDTO?[] _shapes = [];

    public ShapeBankSequence ToShapeBankSequence() =>
        new() { _bankName = _bankName, _shapes = [.. _shapes.OfType<ShapeDTO>().Select(ToShape).Where(shape => shape.Footprint.Fits(0))] };

    static ShapeData ToShape(ShapeDTO entry)
    {
        var builtIn = ShapeDatabaseService.GetDefaultShapeDatabaseFromResources()?.GetShape(entry.shapeGuid);
        var shape = new ShapeData { AssetName = builtIn?.Guid ?? entry.shapeGuid ?? "" };
        if (builtIn is not null) shape.LoadDataFromShapeDto(builtIn.ToDto());

        shape.LoadDataFromShapeDto(entry);
        if (shape.Color == ShapeColor.Open) shape.Color = builtIn?.Color ?? ShapeColor.Blue;
        return shape;
    }
}
