/*
 * Makes a new shake from the settings at each run and hands it to Run, which reports completion
 * when the tween ends. It stores no home position, so Restore does not move the node.
 */
using Ironfern.SequencerModule.DataModels;

namespace Ironfern.SequencerModule.Commands;

/// <summary>Shakes a node about its position.</summary>
public class ShakeAnchorSequencerCommand(Node targetRect, ShakeAnchorSequencerCommandSo parameters)
    : TweenSequencerCommand<ShakeAnchorSequencerCommandSo>(targetRect, parameters)
{
    public override void Execute(Action? commandCompleteCallback)
    {
        var shake = Wobble.Shake(
            _params.strength, _params.vibrato, _params.randomness, _params.fadeOut, _params.randomnessMode, _params.snapping);
        Run(() => _targetRect.WobblePosition(shake, _params.duration), _params.ease, commandCompleteCallback);
    }
}
