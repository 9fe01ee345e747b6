/*
 * Lets one sequencer start another: a target that is itself a SequencerCtrl is used directly,
 * otherwise one is looked up on its node.
 */
using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.Controllers;
using Ironfern.SequencerModule.Extensions;

namespace Ironfern.SequencerModule.DataModels;

/// <summary>Plays another sequencer.</summary>
public class PlaySequenceSequencerCommandSo : BaseSequencerCommandSo
{
    public override ISequencerCommand CreateInstance(object? targetObject) =>
        new PlaySequenceSequencerCommand(CommandObjectValidation.GetSequencerCtrlFromObject(targetObject));
}
