using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.DataModels;

namespace Ironfern.GoalModule.Controllers;

/// <summary>Scales a node in flight to the size of what it lands on.</summary>
public sealed class LevelGoalScaleCtrl : Behaviour
{
    /// <summary>Its own node unless given.</summary>
    public Node? scaleTarget;
    public required ScaleSequencerCommandSo? scaleData;

    public readonly SceneEvent onScaleStarted = new();
    public readonly SceneEvent onScaleCompleted = new();

    ScaleSequencerCommand? _scaleCommand;

    Node ScaleTarget => scaleTarget ?? Node;

    public void Execute(Vector2 to, Action? onComplete = null) => Execute(ScaleTarget.Scale, to, onComplete);

    public void Execute(Vector2 from, Vector2 to, Action? onComplete = null) =>
        LevelGoalMover.Run(_scaleCommand, (command, done) => command.Execute(from, to, done), onComplete, onScaleStarted, onScaleCompleted);

    public void SetScaleCommand(ScaleSequencerCommand scaleCommand)
    {
        _scaleCommand = scaleCommand;
        scaleCommand.Init();
    }

    protected override void OnCreated()
    {
        var command = LevelGoalMover.CreateCommand<ScaleSequencerCommand>(scaleData, ScaleTarget, Node.Name, "a ScaleSequenceCommand");
        if (command is not null) SetScaleCommand(command);
    }

    /// <summary>A pooled view starts its next flight at its own size; a scale still running is stopped first.</summary>
    protected override void OnDisabled()
    {
        _scaleCommand?.Disable();
        _scaleCommand?.Restore();
    }
}
