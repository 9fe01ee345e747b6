namespace Ironfern.DataModels;

/// <summary>The last thing that the pointer did to a shape.</summary>
public enum ShapeMovementStates
{
    None = 0,
    OnPointerDown = 1,
    OnBeginDrag = 2,
    OnDrag = 3,
    OnEndDrag = 4,
    OnPointerUp = 5,
}
