/*
 * Binds an arc flight to a step's target: CreateInstance resolves the target to its node, or
 * throws, and hands over the shared parameters record.
 */
using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.Extensions;

namespace Ironfern.SequencerModule.DataModels;

/// <summary>Flies a node along an arc.</summary>
public class ArcAnchorSequencerCommandSo : BaseSequencerCommandSo
{
    public ArcAnchorSequencerCommandData parameters = new();

    public override ISequencerCommand CreateInstance(object? targetObject) =>
        new ArcAnchorSequencerCommand(CommandObjectValidation.GetRectTransformFromObject(targetObject), parameters);
}
