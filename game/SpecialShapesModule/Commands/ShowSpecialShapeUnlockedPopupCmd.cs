using Ironfern.SpecialShapes.Controllers;

namespace Ironfern.SpecialShapes.Commands;

/// <summary>Opens the popup that presents the shape unlocked last.</summary>
public static class ShowSpecialShapeUnlockedPopupCmd
{
    public static void Execute(ShapeData unlockedShape) =>
        ChangeAppStateCmd.Execute(SpecialShapePopupCtrl.Context, SpecialShapePopupCtrl.Shown);
}
