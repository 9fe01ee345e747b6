using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.Extensions;

namespace Ironfern.SequencerModule.DataModels;

/// <summary>Fades a subtree up and back down, a number of times.</summary>
public class PulseFadeCanvasGroupSequencerCommandSo : BaseSequencerCommandSo
{
    public PulseFadeCanvasGroupSequencerCommandData parameters = new();

    public override ISequencerCommand CreateInstance(object? targetObject) =>
        new PulseFadeCanvasGroupSequencerCommand(CommandObjectValidation.GetCanvasGroupFromObject(targetObject), parameters);
}
