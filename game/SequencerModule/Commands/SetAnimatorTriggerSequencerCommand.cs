/*
 * Sets the trigger and completes without waiting for the animation that follows; Disable stops the
 * animator.
 */
namespace Ironfern.SequencerModule.Commands;

/// <summary>Sets a trigger of an animator.</summary>
public class SetAnimatorTriggerSequencerCommand(Animator animator, string animatorTriggerKey) : InstantSequencerCommand<Animator>(animator)
{
    public override void Disable() => Target.Stop();

    protected override void Start() => Target.SetTrigger(animatorTriggerKey);
}
