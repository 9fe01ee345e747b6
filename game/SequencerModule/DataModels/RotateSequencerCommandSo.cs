/*
 * Builds a turn for the target's node. Commands made from this asset receive the same parameters
 * record unless the field is replaced between them.
 */
using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.Extensions;

namespace Ironfern.SequencerModule.DataModels;

/// <summary>Turns a node the shorter way round.</summary>
public class RotateSequencerCommandSo : BaseSequencerCommandSo
{
    public RotateSequencerCommandData parameters = new();

    public override ISequencerCommand CreateInstance(object? targetObject) =>
        new RotateSequencerCommand(CommandObjectValidation.GetRectTransformFromObject(targetObject), parameters);
}
