/*
 * Builds a command for the Particles found on the target. The children flag is copied into the
 * call, so later edits reach new commands only.
 */
using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.Extensions;

namespace Ironfern.SequencerModule.DataModels;

/// <summary>Plays a particle effect.</summary>
public class PlayParticleSystemSequencerCommandSo : BaseSequencerCommandSo
{
    public bool alsoPlayChildren = true;

    public override ISequencerCommand CreateInstance(object? targetObject) =>
        new PlayParticleSystemSequencerCommand(CommandObjectValidation.GetParticleSystemFromObject(targetObject), alsoPlayChildren);
}
