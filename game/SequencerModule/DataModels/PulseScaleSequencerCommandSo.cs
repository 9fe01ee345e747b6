using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.Extensions;

namespace Ironfern.SequencerModule.DataModels;

/// <summary>Scales a node up and back down, a number of times.</summary>
public class PulseScaleSequencerCommandSo : BaseSequencerCommandSo
{
    public float duration = 0.5f;
    public Ease ease;

    /// <summary>-1 is endless.</summary>
    public int pulseCount = 3;

    public bool setOnSequenceStart;
    public float scaleFrom = 1;
    public float scaleTo = 1.15f;

    public override ISequencerCommand CreateInstance(object? targetObject) =>
        new PulseScaleSequencerCommand(CommandObjectValidation.GetRectTransformFromObject(targetObject), this);
}
