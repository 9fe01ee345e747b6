using Ironfern.ButterflyModule.Controllers;

namespace Ironfern.ButterflyModule.FSM.States;

/// <summary>Settling on the cell: it shrinks back to its size, may turn a little, and goes idle.</summary>
public sealed class ButterflyLandingState(Animator animationPlayer, ButterflyCtrl butterflyCtrl)
    : ButterflyBaseState(animationPlayer, butterflyCtrl)
{
    bool _interrupted;
    Tween? _landingTween;
    Tween? _rotationTween;

    public override void Enter()
    {
        ButterflyCtrl.SetDebugText("Landing");
        ButterflyCtrl.HideTargetIndicator();
        Rect.SendToBack();

        if (Config.rotationalRange > 0) _rotationTween = ButterflyCtrl.PlayRandomRotationTween(null);
        PlaySound(static audio => audio.PlayButterflyLand());

        // Without a scale root this completes at once, so it comes last.
        _landingTween = ButterflyCtrl.PlayScaleTween(1, Config.landingDuration, Config.landingEase, OnLanded);
    }

    public override void Exit()
    {
        _interrupted = true;
        _landingTween?.Kill();
        _rotationTween?.Kill();
        base.Exit();
    }

    void OnLanded()
    {
        if (!_interrupted && ButterflyCtrl.TargetCellIsValid) ChangeState(new ButterflyIdleState(AnimationPlayer, ButterflyCtrl));
    }
}
