/*
 * Describes a scaling and builds its command. In a new asset scaleFromValues is zero and
 * scaleToValues is one, with the four flags for current and relative values off. CreateInstance
 * throws unless the target yields a node.
 */
using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.Extensions;

namespace Ironfern.SequencerModule.DataModels;

/// <summary>Scales a node.</summary>
public class ScaleSequencerCommandSo : BaseSequencerCommandSo
{
    public float duration = 0.5f;
    public Ease ease;
    public bool setOnSequenceStart;
    public bool scaleFromCurrent;
    public Vector2 scaleFromValues;
    public bool fromIsRelative;
    public bool scaleToCurrent;
    public Vector2 scaleToValues = Vector2.One;
    public bool toIsRelative;

    public override ISequencerCommand CreateInstance(object? targetObject) =>
        new ScaleSequencerCommand(CommandObjectValidation.GetRectTransformFromObject(targetObject), this);
}
