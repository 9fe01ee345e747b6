using Mossgrove.Services;

namespace Ironfern.ShapesModule.Services;

/// <summary>The built-in shapes: the database that holds their geometry, and the list that puts them on offer.</summary>
public static class ShapeDatabaseService
{
    const string DatabasePath = "ShapeDatabases/ShapeDatabase-All";
    const string ListPath = "JsonData/" + DatabasePath;

    static string? cachedJsonData;

    public static ShapeDatabase? GetDefaultShapeDatabaseFromResources() => Resources.Load<ShapeDatabase>(DatabasePath);

    public static string? LoadDefaultJsonData() => cachedJsonData ??= Resources.Text(ListPath) is { Length: > 0 } text ? text : null;

    /// <summary>Null when the list is missing or unreadable.</summary>
    public static ShapeDTO?[]? LoadDefaultShapes() => PlainJson.TryRead<ShapeDatabaseDTO>(LoadDefaultJsonData())?.shapes;
}
