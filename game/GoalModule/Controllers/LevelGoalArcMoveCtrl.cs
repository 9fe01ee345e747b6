using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.DataModels;

namespace Ironfern.GoalModule.Controllers;

/// <summary>Flies a node along an arc: points, goal items, awards and puzzle pieces all travel by it.</summary>
public sealed class LevelGoalArcMoveCtrl : LevelGoalMoverCtrl<ArcAnchorSequencerCommand>
{
    /// <summary>Its own node unless given.</summary>
    public Node? moveTarget;
    public required ArcAnchorSequencerCommandSo? arcMoveData;

    public readonly SceneEvent onMoveStarted = new();
    public readonly SceneEvent onMoveCompleted = new();

    public Node MoveTarget => moveTarget ?? Node;

    /// <summary>Both points are anchored positions in the target's parent.</summary>
    public void Execute(Vector2 from, Vector2 to, Action? onComplete = null) =>
        Run((command, done) => command.Execute(from, to, done), onComplete, onMoveStarted, onMoveCompleted);

    public void SetArcCommand(ArcAnchorSequencerCommand arcCommand) => SetCommand(arcCommand);

    protected override void OnCreated() => CreateCommand(arcMoveData, MoveTarget, "an ArcAnchorSequenceCommand");
}
