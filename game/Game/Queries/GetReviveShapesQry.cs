namespace Ironfern.Game.Queries;

/// <summary>A bank of three single blocks, which fits any board. A revive in play is dealt by the generator instead.</summary>
public static class GetReviveShapesQry
{
    const string SingleBlock = "Shape_0_0";

    /// <summary>Empty for a database without the single block.</summary>
    public static ShapeData[] Execute(InvisibleHandConfigData config, ShapeDatabase shapeDatabase)
    {
        ShapeData[] bank = shapeDatabase.GetShape(SingleBlock) is { } single ? [single, single, single] : [];
        foreach (var shape in bank)
        {
            shape.DebugInfo = "ReviveShape";
            shape.SetShapeType(ShapeTypes.Revived, shouldAddToList: true);
            GameStats.IncOrDecShapeType(ShapeTypes.Revived, shouldInc: true);
        }

        ReviveState.DidRevive = false;
        return GameStates.SelectedShapesThisRound = bank;
    }
}
