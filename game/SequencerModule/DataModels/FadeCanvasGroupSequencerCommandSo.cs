/*
 * Holds the settings of a subtree fade and turns them into a command for one step. CreateInstance
 * resolves the target to a node first, so a null or destroyed target throws before any command
 * exists.
 */
using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.Extensions;

namespace Ironfern.SequencerModule.DataModels;

/// <summary>Fades a whole subtree.</summary>
public class FadeCanvasGroupSequencerCommandSo : BaseSequencerCommandSo
{
    public float duration = 0.5f;
    public Ease ease;
    public bool fadeFromCurrent;
    public float fadeFromOpacity;
    public bool setOnSequenceStart;
    public bool setOnCommandInit = true;
    public bool fadeToCurrent;
    public float fadeToOpacity;

    public override ISequencerCommand CreateInstance(object? targetObject) =>
        new FadeCanvasGroupSequencerCommand(CommandObjectValidation.GetCanvasGroupFromObject(targetObject), this);
}
