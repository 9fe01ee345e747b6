namespace Ironfern.GoalModule.Controllers;

/// <summary>Moves one node under another on request, leaving it where it is on screen.</summary>
public sealed class ReparentObjectCtrl : Behaviour
{
    public required Node objectToReparent;
    public required Node newParentObject;

    public void Reparent() => objectToReparent.SetParent(newParentObject, keepWorldPosition: true);
}
