/*
 * Describes a shake and builds its command. The asset passes itself, so a new setting needs only a
 * field here and no change to CreateInstance; the target is checked first, and an unsuitable one
 * throws.
 */
using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.Extensions;

namespace Ironfern.SequencerModule.DataModels;

/// <summary>Shakes a node about its position.</summary>
public class ShakeAnchorSequencerCommandSo : BaseSequencerCommandSo
{
    public float duration = 0.5f;
    public Ease ease;
    public float strength = 20;
    public int vibrato = 20;
    public float randomness = 45;
    public bool snapping;
    public bool fadeOut = true;
    public ShakeRandomnessMode randomnessMode = ShakeRandomnessMode.Harmonic;

    public override ISequencerCommand CreateInstance(object? targetObject) =>
        new ShakeAnchorSequencerCommand(CommandObjectValidation.GetRectTransformFromObject(targetObject), this);
}
