/*
 * Builds a command that sets one animator trigger. The key is passed at creation, so editing it
 * later affects only commands created afterwards.
 */
using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.Extensions;

namespace Ironfern.SequencerModule.DataModels;

/// <summary>Sets a trigger of the target's animator.</summary>
public class PlayAnimationSequencerCommandSo : BaseSequencerCommandSo
{
    public string animatorTriggerKey = "";

    public override ISequencerCommand CreateInstance(object? targetObject) =>
        new SetAnimatorTriggerSequencerCommand(CommandObjectValidation.GetAnimatorFromObject(targetObject), animatorTriggerKey);
}
