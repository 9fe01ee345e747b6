namespace Ironfern.BalloonModule.Controllers;

/// <summary>Turns a popped balloon into progress: only then do the goal list and the HUD count it.</summary>
public sealed class BalloonPopCtrl : Behaviour
{
    public void OnBalloonPopped(BalloonTargetDataModel? target)
    {
        if (target is null) return;

        target.BalloonCollected?.Invoke();

        // The tap that popped it has had its answer; a pop at the top edge cancels nothing that is waiting.
        VfxEvents.TapCancelled?.Invoke();
    }

    protected override void OnEnabled() => BalloonEvents.BalloonPopped += OnBalloonPopped;

    protected override void OnDisabled() => BalloonEvents.BalloonPopped -= OnBalloonPopped;
}
