namespace Ironfern.Game.Commands;

/// <summary>Tells the other shapes that one was chosen: its rotations count that as a use of their own kind.</summary>
public static class UpdateShapeValuesCmd
{
    public static void Execute(ShapeData[] shapes, ShapeData? chosen)
    {
        if (chosen?.Guid is not { Length: > 0 } name) return;

        // An id without an underscore has no rotations.
        var family = name[..(name.LastIndexOf('_') + 1)];
        foreach (var shape in shapes)
        {
            if (shape.Guid == name) CopyUse(chosen, shape);
            else if (family != "" && shape.Guid.Contains(family, StringComparison.Ordinal)) CountRotation(shape);
        }
    }

    static void CopyUse(ShapeData chosen, ShapeData shape)
    {
        shape.SelectedThisRound = true;
        shape.IsAlreadyInBank = chosen.IsAlreadyInBank;
        (shape.UsedCount, shape.UsedCountRotated) = (chosen.UsedCount, chosen.UsedCountRotated);
        (shape.SeenBeforeMod, shape.SeenBeforeRotateMod) = (chosen.SeenBeforeMod, chosen.SeenBeforeRotateMod);
    }

    static void CountRotation(ShapeData shape)
    {
        if (GameStates.SeenBeforeRotModValue > 0 && GameStates.SeenBeforeRotatedCurve > 0) shape.DidUseRotatedShape = true;
        shape.UsedCountRotated++;
    }
}
