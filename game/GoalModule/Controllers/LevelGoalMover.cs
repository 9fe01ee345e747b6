using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.DataModels;

namespace Ironfern.GoalModule.Controllers;

/// <summary>What the arc and scale movers share: they run one sequencer command on demand, and without a command they complete at
/// once, so that nobody waits for them in vain.</summary>
static class LevelGoalMover
{
    /// <returns>Null, with a warning that names the mover, when the data is missing or makes no command of the wanted kind.</returns>
    public static TCommand? CreateCommand<TCommand>(BaseSequencerCommandSo? data, Node target, string moverName, string wantedKind)
        where TCommand : class, ISequencerCommand
    {
        var created = data?.CreateInstance(target);
        if (created is TCommand command) return command;
        if (data is null) Log.Warning($"{moverName} is missing a sequencer command reference");
        else if (created is null) Log.Warning($"{moverName} could not get command instance");
        else Log.Warning($"The move data on {moverName} is not {wantedKind}");
        return null;
    }

    public static void Run<TCommand>(TCommand? command, Action<TCommand, Action> execute, Action? onComplete, SceneEvent started,
        SceneEvent completed) where TCommand : class, ISequencerCommand
    {
        if (command is null)
        {
            onComplete?.Invoke();
            return;
        }

        started.Invoke();
        execute(command, onComplete + completed.Invoke);
    }
}
