/*
 * Marks the target cell, flaps for the time TakeOffDelay gives, then hands over to
 * ButterflyMoveToTargetState. Leaving the state earlier stops the routine, and with it the
 * take-off.
 */
using Ironfern.ButterflyModule.Controllers;

namespace Ironfern.ButterflyModule.FSM.States;

/// <summary>It marks its new cell and beats its wings a moment before it takes off.</summary>
public sealed class ButterflyLaunchingState(Animator animationPlayer, ButterflyCtrl butterflyCtrl)
    : ButterflyBaseState(animationPlayer, butterflyCtrl)
{
    const float ShortestWait = 0.25f;
    const float LongestWait = 0.6f;

    public override void Enter()
    {
        ButterflyCtrl.SetDebugText("Launching");
        ButterflyCtrl.MoveTargetIndicator();
        PlayAnimation(FlyHash, 0);
        Run(TakeOff());
    }

    IEnumerator<Wait> TakeOff()
    {
        yield return Wait.Seconds(ButterflyCtrl.TakeOffDelay(ShortestWait, LongestWait));
        PlaySound(static audio => audio.PlayButterflyLaunch());
        // Has to be the last step, since leaving the state stops this very routine.
        ChangeState(new ButterflyMoveToTargetState(AnimationPlayer, ButterflyCtrl));
    }
}
