using Ironfern.ButterflyModule.Controllers;

namespace Ironfern.ButterflyModule.FSM.States;

/// <summary>It flutters to say that it leaves at the next placement, and takes a free cell then.</summary>
public sealed class ButterflyWillMoveNextTurnState(Animator animationPlayer, ButterflyCtrl butterflyCtrl)
    : ButterflyBaseState(animationPlayer, butterflyCtrl)
{
    const float LeastFlutterDelay = 0.1f;

    readonly string[] _randomFlutters = [PreLaunchFlutter, PreLaunchFlutter2, PreLaunchFlutter3, PreLaunchFlutter4];

    public override void Enter()
    {
        ButterflyCtrl.SetDebugText("MovingNextTurn");
        Run(Flutter());
    }

    public override void Execute() => Run(TakeOff());

    IEnumerator<Wait> Flutter()
    {
        yield return Wait.Seconds(RandomSeconds(0, 1) + LeastFlutterDelay);
        PlayAnimation(AnyOf(_randomFlutters), 0);
    }

    /// <summary>A frame later, once the others have had their turn at this placement.</summary>
    IEnumerator<Wait> TakeOff()
    {
        yield return Wait.Frame;
        if (!ButterflyCtrl.TargetCellsAreAvailable) yield break;

        if (ButterflyCtrl.ButterfliesCtrl.GetNewTarget() is not { } cell)
        {
            Log.Warning($"{ButterflyCtrl.Node.Name} had free cells available, but got NULL when requesting one");
            yield break;
        }

        ButterflyCtrl.TargetCell = cell;
        ChangeState(new ButterflyLaunchingState(AnimationPlayer, ButterflyCtrl));
    }
}
