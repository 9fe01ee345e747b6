using Ironfern.ShapesModule.States;

namespace Ironfern.ShapesModule.Controllers;

/// <summary>Puts the built-in shapes on offer. Create it before anything that applies a shape list of its own.</summary>
public sealed class SetCurrentShapeDatabaseCtrl : Behaviour
{
    protected override void OnCreated() => ShapeState.InitOrSetToDefault();
}
