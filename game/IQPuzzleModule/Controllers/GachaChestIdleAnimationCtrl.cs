using Ironfern.AudioModule;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>Makes a waiting chest wobble now and then, at random intervals, so that it looks eager to be opened.</summary>
public sealed class GachaChestIdleAnimationCtrl : Behaviour
{
    public Animator? animator;
    public string idleAnimKey = "Idle";
    public float minIdleTime = 1;
    public float maxIdleTime = 3;

    public void StartIdle() => StartRoutine(Idle());

    public void StopIdle() => StopAllRoutines();

    public void RestartIdle()
    {
        StopIdle();
        StartIdle();
    }

    protected override void OnDisabled() => StopIdle();

    IEnumerator<Wait> Idle()
    {
        yield return Wait.Seconds(Maths.LerpUnclamped(minIdleTime, maxIdleTime, Rng.Cosmetic.NextSingle()));

        if (!string.IsNullOrEmpty(idleAnimKey)) animator?.SetTrigger(idleAnimKey);
        AudioManager.Instance?.PlayChestOpenWobble();
        RestartIdle();
    }
}
