/*
 * Completes once the other sequencer has been started; disabling this command leaves that one
 * playing.
 */
using Ironfern.SequencerModule.Controllers;

namespace Ironfern.SequencerModule.Commands;

/// <summary>Plays another sequencer.</summary>
public class PlaySequenceSequencerCommand(SequencerCtrl sequencer) : InstantSequencerCommand<SequencerCtrl>(sequencer)
{
    protected override void Start() => Target.Play();
}
