/*
 * Takes a caught butterfly from its cell to its goal in a chain of callbacks. Enter starts the
 * Flight routine, which waits its turn and then starts a turn and a pop-up scale together; the end
 * of the scale calls MoveTo, and the end of that flight calls Arrive, which despawns the
 * butterfly.
 */
using Ironfern.ButterflyModule.Controllers;
using Ironfern.ButterflyModule.States;

namespace Ironfern.ButterflyModule.FSM.States;

/// <summary>Caught by a cleared line: it pops up, turns to its goal, flies there and is counted. No state follows it.</summary>
public sealed class ButterflyFlyToHudState(
    Animator animationPlayer, ButterflyCtrl butterflyCtrl, ButterflyTargetDataModel? butterflyTarget, int collectionOrderIndex)
    : ButterflyBaseState(animationPlayer, butterflyCtrl)
{
    readonly ButterflyTargetDataModel? _butterflyTarget = butterflyTarget;
    /// <summary>
    /// Multiplies the launch gap: at 0.1 seconds between launches, index 0 leaves without delay and
    /// index 3 after 0.3.
    /// </summary>
    readonly int _collectionOrderIndex = collectionOrderIndex;
    Tween? _moveTween;
    Tween? _rotateTween;

    public override void Enter()
    {
        ButterflyCtrl.SetDebugText("FlyToHud");
        Rect.BringToFront();
        ButterflyCtrl.HideTargetIndicator();
        Run(Flight());
    }

    IEnumerator<Wait> Flight()
    {
        // Without a target there is nowhere to fly, so it arrives where it is.
        if (_butterflyTarget is not { } target)
        {
            Arrive();
            yield break;
        }

        // The butterflies of one placement leave one after another.
        yield return Wait.Seconds(Config.timeBetweenSuccessiveLaunches * _collectionOrderIndex);
        PlaySound(static audio => audio.PlayGemSpawns());
        PlayAnimation(FlyHash, 0);

        var goal = ButterflyCtrl.GetHudButterflyPosition(target);
        _rotateTween = Rect.TweenRotation(Facing(goal - Rect.AnchoredPosition), Config.flyToHudRotateDuration)
            .Eased(Config.flyToHudRotateEase).OnStep(ButterflyCtrl.SetShadowPosition);
        // Comes after the turn is stored, because the scale can complete at once and MoveTo must
        // find that tween to kill it.
        ButterflyCtrl.PlayScaleTween(Config.popOutScale, Config.popOutScaleDuration, Config.popOutScaleEase, () => MoveTo(target));
    }

    void MoveTo(ButterflyTargetDataModel target)
    {
        var goal = ButterflyCtrl.GetHudButterflyPosition(target);
        PlayAnimation(WanderHash, 0);
        _moveTween?.Kill();
        // A turn still running stops here at the angle it has reached.
        _rotateTween?.Kill();
        var seconds = Vector2.Distance(Rect.AnchoredPosition, goal) / ButterflyState.FlyToHudSpeed;
        _moveTween = Rect.TweenPosition(goal, seconds).Eased(Config.flyToHudMoveEase).OnDone(Arrive);
    }

    void Arrive()
    {
        PlaySound(static audio => audio.PlayButterflyCollect());
        ButterflyCtrl.Despawn();
    }
}
