using Ironfern.SequencerModule.DataModels;

namespace Ironfern.SequencerModule.Commands;

/// <summary>Fades a subtree. Its "current" opacity is the one found at the last initialisation, not the live one.</summary>
public class FadeCanvasGroupSequencerCommand(Node targetRect, FadeCanvasGroupSequencerCommandSo parameters)
    : TweenSequencerCommand<FadeCanvasGroupSequencerCommandSo>(targetRect, parameters)
{
    float _homeOpacity;

    float From => _params.fadeFromCurrent ? _homeOpacity : _params.fadeFromOpacity;

    float To => _params.fadeToCurrent ? _homeOpacity : _params.fadeToOpacity;

    public override void Execute(Action? commandCompleteCallback) =>
        Run(() => _targetRect.TweenAlpha(To, _params.duration).From(From), _params.ease, commandCompleteCallback);

    protected override void ApplyInitialState()
    {
        _homeOpacity = _targetRect.Alpha;
        if (_params.setOnCommandInit) _targetRect.Alpha = From;
    }
}
