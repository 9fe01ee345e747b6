using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.DataModels;

namespace Ironfern.GoalModule.Controllers;

/// <summary>Flies a node along an arc: points, goal items, awards and puzzle pieces all travel by it.</summary>
public sealed class LevelGoalArcMoveCtrl : Behaviour
{
    /// <summary>Its own node unless given.</summary>
    public Node? moveTarget;
    public required ArcAnchorSequencerCommandSo? arcMoveData;

    public readonly SceneEvent onMoveStarted = new();
    public readonly SceneEvent onMoveCompleted = new();

    ArcAnchorSequencerCommand? _arcCommand;

    public Node MoveTarget => moveTarget ?? Node;

    /// <summary>Both points are anchored positions in the target's parent.</summary>
    public void Execute(Vector2 from, Vector2 to, Action? onComplete = null) =>
        LevelGoalMover.Run(_arcCommand, (command, done) => command.Execute(from, to, done), onComplete, onMoveStarted, onMoveCompleted);

    public void SetArcCommand(ArcAnchorSequencerCommand arcCommand)
    {
        _arcCommand = arcCommand;
        arcCommand.Init();
    }

    protected override void OnCreated()
    {
        var command = LevelGoalMover.CreateCommand<ArcAnchorSequencerCommand>(
            arcMoveData, MoveTarget, Node.Name, "an ArcAnchorSequenceCommand");
        if (command is not null) SetArcCommand(command);
    }

    /// <summary>A pooled view starts its next flight from home.</summary>
    protected override void OnDisabled()
    {
        _arcCommand?.Disable();
        _arcCommand?.Restore();
    }
}
