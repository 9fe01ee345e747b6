using Ironfern.ShapesModule.Commands;

namespace Ironfern.ShapesModule.Controllers;

/// <summary>Gives a game fresh shapes. It must start before the board's tiles do, since the last of them deals the first bank.</summary>
public sealed class ResetShapesCtrl : Behaviour
{
    public void ResetShapes() => ResetAllShapesBeforeGamesCmd.Execute();

    protected override void OnStarted() => ResetShapes();
}
