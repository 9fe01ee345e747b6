using Ironfern.ShapesModule.States;

namespace Ironfern.ShapesModule.Commands;

/// <summary>Makes every shape of the current database forget the generator's working values.</summary>
public static class ResetAllShapesCmd
{
    public static void Execute(ResetWhen resetWhen) =>
        ClearShapesForDatabaseCmd.Execute(ShapeState.GetShapeDatabase()?.GetAllShapes(), resetWhen);
}
