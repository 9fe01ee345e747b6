/*
 * Tweens a label's opacity between two ends, each taken from the settings or from the label
 * itself. A "current" end is read when the tween is built or the initial look applied. No home
 * opacity is stored, so Restore changes nothing.
 */
using Ironfern.SequencerModule.DataModels;

namespace Ironfern.SequencerModule.Commands;

/// <summary>Fades the opacity of a label's colour.</summary>
public class FadeTmpTextSequencerCommand(Label text, FadeTmpTextSequencerCommandSo parameters)
    : TweenSequencerCommand<FadeTmpTextSequencerCommandSo>(text, parameters)
{
    readonly Label _text = text;

    float From => _params.fadeFromCurrent ? _text.Opacity : _params.fadeFromOpacity;

    float To => _params.fadeToCurrent ? _text.Opacity : _params.fadeToOpacity;

    public override void Execute(Action? commandCompleteCallback) =>
        Run(() => _text.TweenOpacity(To, _params.duration).From(From), _params.ease, commandCompleteCallback);

    protected override void ApplyInitialState()
    {
        if (_params.setOnSequenceStart) _text.Opacity = From;
    }
}
