/*
 * Describes a straight move and builds the command that performs it. SequencerStepCtrl keeps the
 * command until Restore, so a step given another target goes on with the node resolved at its
 * first Init until then.
 */
using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.Extensions;

namespace Ironfern.SequencerModule.DataModels;

/// <summary>Moves a node in a straight line.</summary>
public class MoveAnchorSequencerCommandSo : BaseSequencerCommandSo
{
    public float duration = 0.5f;
    public Ease ease;
    public bool setOnSequenceStart;
    public bool moveFromCurrent;
    public Vector2 moveFromValues;
    public bool fromIsRelative;
    public bool moveToCurrent;
    public Vector2 moveToValues;
    public bool toIsRelative;
    public bool restoreOnComplete;

    public override ISequencerCommand CreateInstance(object? targetObject) =>
        new MoveAnchorSequencerCommand(CommandObjectValidation.GetRectTransformFromObject(targetObject), this);
}
