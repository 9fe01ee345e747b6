/*
 * Flies the butterfly to its target cell with three tweens, for position, rotation and scale,
 * beside a routine that alternates flapping and gliding. The position tween leads: its steps watch
 * for the final approach and its end changes to ButterflyLandingState. Exit kills whatever still
 * runs, as landing animates the same scale and rotation.
 */
using Ironfern.ButterflyModule.Controllers;
using Ironfern.ButterflyModule.States;

namespace Ironfern.ButterflyModule.FSM.States;

/// <summary>The flight to a cell: it grows to its flight scale, flaps and glides by turns, and flaps hard for the last stretch.</summary>
public sealed class ButterflyMoveToTargetState(Animator animationPlayer, ButterflyCtrl butterflyCtrl)
    : ButterflyBaseState(animationPlayer, butterflyCtrl)
{
    bool _animationInterrupted;
    Routine? _glideRoutine;
    Tween? _moveTween;
    Tween? _rotateTween;
    Tween? _scaleTween;
    bool _brakedForLanding;

    public override void Enter()
    {
        // The use of TargetCell below without a null test rests on this check.
        if (!ButterflyCtrl.TargetCellIsValid) return;

        ButterflyCtrl.SetDebugText("MoveToTarget");
        Rect.BringToFront();

        var end = ButterflyCtrl.TargetCellPosition;
        _moveTween?.Kill();
        _rotateTween?.Kill();
        // Time follows from distance, so 300 units at a speed of 600 take 0.5 seconds, however the
        // easing spreads them.
        var seconds = Vector2.Distance(Rect.AnchoredPosition, end) / ButterflyState.ButterflySpeed;
        _moveTween = Rect.TweenPosition(end, seconds).Eased(Config.movingTranslationEase).OnStep(() => CheckFinalApproach(end))
            .OnDone(OnFlightCompleted);

        // With clamping on and a range above 0, the turn is a random one and the butterfly need
        // not face its way.
        _rotateTween = Config is { clampFlightRotation: true, rotationalRange: > 0 }
            ? ButterflyCtrl.PlayRandomRotationTween(null)
            : Rect.TweenRotation(Facing(end - Rect.AnchoredPosition), Config.movingRotationDuration).Eased(Config.movingRotationEase)
                .OnStep(ButterflyCtrl.SetShadowPosition);
        var cell = ButterflyCtrl.TargetCell!;
        ButterflyCtrl.SetDebugText($"MoveToTarget ({cell.RowIdx}, {cell.ColIdx})");

        _scaleTween = ButterflyCtrl.PlayScaleTween(ButterflyState.FlightScale, Config.movingScaleDuration, Config.movingScaleEase, null);
        _glideRoutine = Run(Glide());
    }

    public override void Exit()
    {
        _animationInterrupted = true;
        _moveTween?.Kill();
        _rotateTween?.Kill();
        _scaleTween?.Kill();
        _glideRoutine?.Stop();
        base.Exit();
    }

    IEnumerator<Wait> Glide()
    {
        while (!_animationInterrupted)
        {
            yield return PlayLoops(WanderHash, RandomCycles(Config.flapCyclesMin, Config.flapCyclesMax), () => _animationInterrupted);
            if (_animationInterrupted) yield break;

            yield return PlayLoops(GlideHash, RandomCycles(Config.glideCyclesMin, Config.glideCyclesMax), () => _animationInterrupted);
        }
    }

    void CheckFinalApproach(Vector2 end)
    {
        // The flag lets this through once; otherwise each later step would restart the flapping at
        // its first frame. With a braking distance of 50, it acts at 49 but not at 50, and a
        // distance of 0 never triggers it.
        if (_brakedForLanding || Vector2.Distance(Rect.AnchoredPosition, end) >= Config.movingBrakingDistance) return;

        (_brakedForLanding, _animationInterrupted) = (true, true);
        // Stopped before the flapping starts, or the routine could cut back to a glide.
        _glideRoutine?.Stop();
        PlayAnimation(FlyHash, 0);
    }

    void OnFlightCompleted()
    {
        if (ButterflyCtrl.TargetCellIsValid) ChangeState(new ButterflyLandingState(AnimationPlayer, ButterflyCtrl));
    }
}
