/*
 * Runs each shape of the assigned database through UnlockShapeCmd, so popup requests and saving
 * happen as in a normal unlock, and PreviouslyUnlockedShape ends as the last one. Setting both
 * flags runs it twice.
 */
using Ironfern.SpecialShapes.Commands;

namespace Ironfern.SpecialShapes.Controllers;

/// <summary>A developer's short cut: unlocks every shape of a database.</summary>
public sealed class UnlockShapeDatabaseSpecialShapesCtrl : Behaviour
{
    public required ShapeDatabase databaseToUnlock;
    public bool unlockOnAwake;
    public bool unlockOnStart;

    public void UnlockShapes()
    {
        foreach (var shape in databaseToUnlock.GetAllShapes()) UnlockShapeCmd.Execute(shape);
    }

    protected override void OnCreated()
    {
        if (unlockOnAwake) UnlockShapes();
    }

    protected override void OnStarted()
    {
        if (unlockOnStart) UnlockShapes();
    }
}
