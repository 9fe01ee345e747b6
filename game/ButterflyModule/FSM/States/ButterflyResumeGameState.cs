using Ironfern.ButterflyModule.Controllers;

namespace Ironfern.ButterflyModule.FSM.States;

/// <summary>A butterfly that the board held from the start settles into idling a frame later.</summary>
public sealed class ButterflyResumeGameState(Animator animationPlayer, ButterflyCtrl butterflyCtrl)
    : ButterflyBaseState(animationPlayer, butterflyCtrl)
{
    public override void Enter()
    {
        ButterflyCtrl.SetDebugText("ResumedGame");
        Run(Settle());
    }

    IEnumerator<Wait> Settle()
    {
        yield return Wait.Frame;
        ChangeState(new ButterflyIdleState(AnimationPlayer, ButterflyCtrl));
    }
}
