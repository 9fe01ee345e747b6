using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.ShapesModule.Services;
using Ironfern.SpecialShapes.Commands;

namespace Ironfern.ShapesModule.States;

/// <summary>The shape database in use, and the shape lists that decide which of its shapes are on offer.</summary>
public static class ShapeState
{
    static ShapeDatabase? _currentShapeDatabase;

    /// <summary>Null until a shape list has been applied.</summary>
    public static ShapeDatabase? GetShapeDatabase() => _currentShapeDatabase;

    /// <summary>Applies the built-in shape list.</summary>
    public static void InitOrSetToDefault()
    {
        if (ShapeDatabaseService.LoadDefaultShapes() is { Length: > 0 } shapes) UpdateCurrentDatabaseWithDtoData(shapes);
    }

    /// <summary>Applies the shape list of the generator's configuration, if it has one.</summary>
    public static void LoadValuesFromGs()
    {
        if (InvisibleHandConfigState.InvisibleHandConfigData.shapes is { Length: > 0 } shapes) UpdateCurrentDatabaseWithDtoData(shapes);
    }

    /// <summary>Afterwards exactly the listed shapes are available. The database is shared, so earlier lists' changes stay.</summary>
    public static void UpdateCurrentDatabaseWithDtoData(ShapeDTO?[] dtoShapes)
    {
        var database = _currentShapeDatabase = ShapeDatabaseService.GetDefaultShapeDatabaseFromResources() ?? new ShapeDatabase();
        var known = database.GetAllShapes();
        if (known.Length == 0)
        {
            Log.Error("[MG][UpdateCurrentDatabaseWithDtoData] -> allShapesDbShapes is null!");
            return;
        }

        foreach (var shape in known) shape.IsAvailable = false;
        if (dtoShapes.Length != known.Length) Log.Info($"DTO Shapes: {dtoShapes.Length}, SO Shapes: {known.Length}");

        foreach (var dto in dtoShapes)
        {
            if (string.IsNullOrEmpty(dto?.shapeGuid)) continue;

            var shape = database.GetShape(dto.shapeGuid) ?? Append(database, dto.shapeGuid);
            shape.LoadDataFromShapeDto(dto);
            shape.RefreshUnlockedStatus();
            shape.IsAvailable = true;
        }

        SetShapeDatabaseUnlockedStatusCmd.Execute();
    }

    static ShapeData Append(ShapeDatabase database, string id)
    {
        var shape = new ShapeData { AssetName = id };
        database.AddShape(shape);
        return shape;
    }
}
