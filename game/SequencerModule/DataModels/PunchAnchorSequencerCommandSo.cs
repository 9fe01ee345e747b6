/*
 * Describes a punch and builds its command for the target's node. The command receives the asset
 * itself, so steps sharing the asset share these values. The default punch is purely horizontal.
 */
using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.Extensions;

namespace Ironfern.SequencerModule.DataModels;

/// <summary>Knocks a node aside and lets it swing back.</summary>
public class PunchAnchorSequencerCommandSo : BaseSequencerCommandSo
{
    public float duration = 0.5f;
    public Ease ease;
    public Vector2 punch = new(25, 0);
    public int vibrato = 20;
    public float elasticity = 1;
    public bool snapping;

    public override ISequencerCommand CreateInstance(object? targetObject) =>
        new PunchAnchorSequencerCommand(CommandObjectValidation.GetRectTransformFromObject(targetObject), this);
}
