/*
 * Holds the settings of a label fade and builds its command. The target must be a Label or have
 * one on its node; otherwise CreateInstance throws instead of returning null.
 */
using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.Extensions;

namespace Ironfern.SequencerModule.DataModels;

/// <summary>Fades a label's colour.</summary>
public class FadeTmpTextSequencerCommandSo : BaseSequencerCommandSo
{
    public float duration = 0.5f;
    public Ease ease;
    public bool fadeFromCurrent;
    public float fadeFromOpacity;
    public bool setOnSequenceStart;
    public bool fadeToCurrent;
    public float fadeToOpacity;

    public override ISequencerCommand CreateInstance(object? targetObject) =>
        new FadeTmpTextSequencerCommand(CommandObjectValidation.GetTmpTextFromObject(targetObject), this);
}
