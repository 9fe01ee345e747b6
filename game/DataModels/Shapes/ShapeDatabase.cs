using Ironfern.SpecialShapes.Queries;

namespace Ironfern.DataModels;

/// <summary>Every shape that the game knows, whether or not it is on offer.</summary>
public sealed class ShapeDatabase : DataAsset
{
    public string guid = "";
    public ShapeData[] Data = [];

    /// <summary>The database's own array, not a copy.</summary>
    public ShapeData[] GetAllShapes() => Data;

    public ShapeData[] GetAllNonSpecialShapes()
    {
        Log.Info("[MG][ShapeDatabase][GetAllNonSpecialShapes]");
        return Array.FindAll(Data, shape => !shape.IsSpecial);
    }

    /// <summary>The plain shapes, and the unlocked special ones in a mode that uses them.</summary>
    public ShapeData[] GetUnlockedShapes()
    {
        Log.Info("[MG][ShapeDatabase][GetUnlockedShapes]");
        return GetSpecialShapesUsageEnabledQry.Execute() ? Array.FindAll(Data, IsOwned) : GetAllNonSpecialShapes();
    }

    /// <summary>What the generator may deal.</summary>
    public ShapeData[] GetUnlockedAndAvailableShapes()
    {
        const string tag = "[MG][JQW-1850][GetUnlockedAndAvailableShapes]";
        Log.Info(tag);
        if (GetSpecialShapesUsageEnabledQry.Execute()) return Array.FindAll(Data, shape => shape.IsAvailable && IsOwned(shape));

        var plain = GetAllNonSpecialShapes();
        var available = Array.FindAll(plain, shape => shape.IsAvailable);
        Log.Info($"{tag} -> allNonSpecialShapes: {plain.Length}");
        Log.Info($"{tag} -> availableNonSpecialShapes: {available.Length}");
        return available;
    }

    /// <summary>In a mode that does not use special shapes, this gives the plain ones.</summary>
    public ShapeData[] GetLockedShapes()
    {
        Log.Info("[MG][JQW-1850][GetLockedShapes]");
        return GetSpecialShapesUsageEnabledQry.Execute() ? Array.FindAll(Data, shape => !IsOwned(shape)) : GetAllNonSpecialShapes();
    }

    public ShapeData[] GetLockedAndAvailableShapes() => Array.FindAll(GetLockedShapes(), shape => shape.IsAvailable);

    /// <summary>Ids are compared without regard to case.</summary>
    public ShapeData? GetShape(string? guid) =>
        string.IsNullOrEmpty(guid) ? null : Array.Find(Data, shape => guid.Equals(shape.Guid, StringComparison.OrdinalIgnoreCase));

    public void SetShapes(ShapeData[] shapesValue) => Data = shapesValue;

    public void AddShape(ShapeData newShape) => Data = [.. Data, newShape];

    public ShapeDTO[] GetShapesAsShapeDto() => Array.ConvertAll(Data, shape => shape.ToDto());

    static bool IsOwned(ShapeData shape) => shape.IsUnlocked || !shape.IsSpecial;
}
