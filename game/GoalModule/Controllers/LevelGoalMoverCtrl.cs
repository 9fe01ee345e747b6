using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.DataModels;

namespace Ironfern.GoalModule.Controllers;

/// <summary>Runs one sequencer command on demand. Without a command it completes at once, so that nobody waits for it in vain.</summary>
public abstract class LevelGoalMoverCtrl<TCommand> : Behaviour where TCommand : class, ISequencerCommand
{
    TCommand? _command;

    protected void CreateCommand(BaseSequencerCommandSo? data, Node target, string wantedKind)
    {
        var created = data?.CreateInstance(target);
        if (created is TCommand command) SetCommand(command);
        else if (data is null) Log.Warning($"{Node.Name} is missing a sequencer command reference");
        else if (created is null) Log.Warning($"{Node.Name} could not get command instance");
        else Log.Warning($"The move data on {Node.Name} is not {wantedKind}");
    }

    protected void SetCommand(TCommand command)
    {
        _command = command;
        command.Init();
    }

    protected void Run(Action<TCommand, Action> execute, Action? onComplete, SceneEvent started, SceneEvent completed)
    {
        if (_command is null)
        {
            onComplete?.Invoke();
            return;
        }

        started.Invoke();
        execute(_command, onComplete + completed.Invoke);
    }

    /// <summary>A pooled view starts its next flight from home.</summary>
    protected override void OnDisabled()
    {
        _command?.Disable();
        _command?.Restore();
    }
}
