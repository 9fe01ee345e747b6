/*
 * Builds the swing from the settings at each run and plays it as the command's one tween,
 * replacing a swing still under way. Neither Init nor Restore touches the position.
 */
using Ironfern.SequencerModule.DataModels;

namespace Ironfern.SequencerModule.Commands;

/// <summary>Knocks a node aside and lets it swing back.</summary>
public class PunchAnchorSequencerCommand(Node targetRect, PunchAnchorSequencerCommandSo parameters)
    : TweenSequencerCommand<PunchAnchorSequencerCommandSo>(targetRect, parameters)
{
    public override void Execute(Action? commandCompleteCallback)
    {
        var punch = Wobble.Punch(_params.punch, _params.vibrato, _params.elasticity, _params.snapping);
        Run(() => _targetRect.WobblePosition(punch, _params.duration), _params.ease, commandCompleteCallback);
    }
}
