using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.DataModels;

namespace Ironfern.GoalModule.Controllers;

/// <summary>Scales a node in flight to the size of what it lands on.</summary>
public sealed class LevelGoalScaleCtrl : LevelGoalMoverCtrl<ScaleSequencerCommand>
{
    /// <summary>Its own node unless given.</summary>
    public Node? scaleTarget;
    public required ScaleSequencerCommandSo? scaleData;

    public readonly SceneEvent onScaleStarted = new();
    public readonly SceneEvent onScaleCompleted = new();

    Node ScaleTarget => scaleTarget ?? Node;

    public void Execute(Vector2 to, Action? onComplete = null) => Execute(ScaleTarget.Scale, to, onComplete);

    public void Execute(Vector2 from, Vector2 to, Action? onComplete = null) =>
        Run((command, done) => command.Execute(from, to, done), onComplete, onScaleStarted, onScaleCompleted);

    public void SetScaleCommand(ScaleSequencerCommand scaleCommand) => SetCommand(scaleCommand);

    protected override void OnCreated() => CreateCommand(scaleData, ScaleTarget, "a ScaleSequenceCommand");
}
