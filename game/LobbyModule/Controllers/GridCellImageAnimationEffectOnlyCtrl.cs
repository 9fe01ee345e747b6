namespace Ironfern.LobbyModule.Controllers;

/// <summary>Leaves the picture as it is, so that only the cell's effect shows.</summary>
public sealed class GridCellImageAnimationEffectOnlyCtrl : GridCellImageAnimationBaseCtrl;
