using Ironfern.Game.Commands;

namespace Ironfern.Game.Utils;

/// <summary>The bookkeeping that every way of choosing a shape for the bank shares.</summary>
public static class ShapeChoice
{
    /// <summary>Counts a use of the shape, and one of a rotation for its rotations among <paramref name="shapes"/>.</summary>
    public static void Mark(ShapeData shape, ShapeData[] shapes)
    {
        shape.UsedCount++;
        shape.SelectedThisRoundCount++;
        shape.IsAlreadyInBank = true;
        shape.InBankMod = GameStates.InBankModValue * GameStates.AlreadyInBankCurve;
        shape.DynamicScoreWhenSelected = shape.DynamicScore;
        SetSeenBeforeTerms(shape);
        UpdateShapeValuesCmd.Execute(shapes, shape);
    }

    public static void SetSeenBeforeTerms(ShapeData shape)
    {
        shape.SeenBeforeMod = GameStates.SeenBeforeModValue * (GameStates.SeenBeforeExactCurve * shape.UsedCount);
        shape.SeenBeforeRotateMod = GameStates.SeenBeforeRotModValue * (GameStates.SeenBeforeRotatedCurve * shape.UsedCountRotated);
    }

    /// <summary>Puts the shape into the bank.</summary>
    public static void Record(ShapeData shape, ShapeTypes type, List<ShapeData> selected)
    {
        selected.Add(shape);
        shape.SetShapeType(type, shouldAddToList: true);
        GameStats.IncOrDecShapeType(type, shouldInc: true);
        shape.SumModValuesAndSetDynamicScore();
    }

    /// <summary>Puts a shape that fits into the bank, with a note for the debug overlay on why it was chosen.</summary>
    public static void RecordFitting(ShapeData shape, ShapeTypes type, List<ShapeData> selected, string note)
    {
        shape.CanBePlaced = true;
        shape.DebugInfo = $"[{selected.Count}] {note}";
        shape.DebugList.Add(shape.DebugInfo);
        Record(shape, type, selected);
    }

    public static string Position(ShapePlaceableGroup group) => $"({group.StartPos.RowIdx}, {group.StartPos.ColIdx})";

    /// <summary>The board with the group's shape placed and its lines cleared. Only while the generator is choosing.</summary>
    public static BoardAndLayersData BoardAfter(ShapePlaceableGroup group) =>
        new() { gridData = group.gridData!, gridLayers = group.gridLayers };
}
