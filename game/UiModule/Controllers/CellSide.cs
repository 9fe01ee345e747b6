namespace Ironfern.UiModule.Controllers;

/// <summary>A side of a lobby cell.</summary>
public enum CellSide
{
    None,
    Left,
    Right,
    Up,
    Down,
}
