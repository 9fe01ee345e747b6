/*
 * Starts the effect and completes without waiting for the particles to finish; Disable stops and
 * clears them.
 */
namespace Ironfern.SequencerModule.Commands;

/// <summary>Plays a particle effect.</summary>
public class PlayParticleSystemSequencerCommand(Particles particles, bool alsoPlayChildren) : InstantSequencerCommand<Particles>(particles)
{
    public override void Disable() => Target.StopAndClear();

    protected override void Start() => Target.Play(alsoPlayChildren);
}
