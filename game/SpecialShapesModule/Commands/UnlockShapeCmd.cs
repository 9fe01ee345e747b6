/*
 * Records a special shape as this game's unlock, asks for the popup, then unlocks the groups
 * containing it and refreshes the unlocked status. Without a shape or any configured groups it
 * does nothing.
 */
using Ironfern.SpecialShapes.Queries;
using Ironfern.SpecialShapes.States;

namespace Ironfern.SpecialShapes.Commands;

/// <summary>Presents a special shape to the player, and unlocks every group that lists it.</summary>
public static class UnlockShapeCmd
{
    public static void Execute(ShapeData? shape)
    {
        if (shape is null || GetSpecialShapesConfigQry.Execute()?.specialShapesPairs is not { Length: > 0 } groups) return;

        SpecialShapesState.HasUnlockedSpecialShapeThisGame = true;
        SpecialShapesState.ShapeGuidUnlockedThisGame = shape.Guid;
        SpecialShapesState.PreviouslyUnlockedShape = shape;
        // The popup takes its shape from PreviouslyUnlockedShape, so that must be set first.
        ShowSpecialShapeUnlockedPopupCmd.Execute(shape);

        foreach (var group in groups.Where(group => group?.shapeGuids?.Contains(shape.Guid) == true)) UnlockPair(group);
        SpecialShapesState.RefreshUnlockedStatus();
    }

    public static void UnlockPair(SpecialShapesPairsDataModel pairsDataModel)
    {
        // Null guids are dropped, and saving waits until the whole group is unlocked.
        foreach (var guid in pairsDataModel.shapeGuids?.OfType<string>() ?? [])
            SpecialShapesState.UnlockShape(guid, invokeShapeUnlocked: true);
        SpecialShapesState.SaveIfNeeded();
    }
}
