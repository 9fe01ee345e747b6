using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.DataModels;
using Mossgrove.Common.Helpers;

namespace Ironfern.SequencerModule.Controllers;

/// <summary>One step of a <see cref="SequencerCtrl"/>: a delay, then a command on a target.</summary>
public class SequencerStepCtrl
{
    public bool disableThisStep;
    public SceneObject? targetObject;
    public float commandExecutionDelay;
    public BaseSequencerCommandSo? command;

    /// <summary>The next step starts as soon as this one's command has, without waiting for its end.</summary>
    public bool joinWithNextStep;

    public readonly SequencerStepEvents stepEvents = new();

    ISequencerCommand? _commandInstance;
    bool _stepComplete;

    public void Init()
    {
        if (disableThisStep || command is null) return;
        _commandInstance ??= command.CreateInstance(targetObject);
        _commandInstance?.Init();
    }

    public IEnumerator<Wait> Execute()
    {
        if (disableThisStep) yield break;

        _stepComplete = false;
        stepEvents.onStepStart.Invoke();
        yield return Helpers.GetWaitForSeconds(commandExecutionDelay);

        ExecuteCommand();

        // A tween whose target is destroyed under it never reports back.
        while (!joinWithNextStep && !_stepComplete && targetObject.IsAlive()) yield return Wait.Frame;
        stepEvents.onStepComplete.Invoke();
    }

    public void CommandComplete()
    {
        _stepComplete = true;
        stepEvents.onCommandComplete.Invoke();
    }

    public void Restore()
    {
        if (disableThisStep || command is null) return;
        _commandInstance?.Restore();
        _commandInstance = null;
    }

    public void Disable()
    {
        if (!disableThisStep && command is not null) _commandInstance?.Disable();
    }

    void ExecuteCommand()
    {
        if (_commandInstance is null)
        {
            _stepComplete = true;
            return;
        }

        _commandInstance.Execute(CommandComplete);
        stepEvents.onCommandExecute.Invoke();
    }
}
