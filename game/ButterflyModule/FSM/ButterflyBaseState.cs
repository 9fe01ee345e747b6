using Ironfern.AudioModule;
using Ironfern.ButterflyModule.Controllers;

namespace Ironfern.ButterflyModule.FSM;

/// <summary>What every state of a butterfly shares: its animations, and routines that end when the state is left.</summary>
public abstract class ButterflyBaseState(Animator animationPlayer, ButterflyCtrl butterflyCtrl) : IState
{
    // A state's name is its id in the engine's animator.
    public const string IdleMainHash = "Butterfly_Idle";
    public const string Idle2Hash = "Butterfly_Idle02";
    public const string Idle3Hash = "Butterfly_Idle03";
    public const string Idle4Hash = "Butterfly_Idle04";
    public const string Idle5Hash = "Butterfly_Idle05";
    public const string FlyHash = "Butterfly_FlapLoop";
    public const string WanderHash = "Butterfly_FlapLoop_Wander";
    public const string PreLaunchFlutter = "Butterfly_PreLaunchFlutter";
    public const string PreLaunchFlutter2 = "Butterfly_PreLaunchFlutter02";
    public const string PreLaunchFlutter3 = "Butterfly_PreLaunchFlutter03";
    public const string PreLaunchFlutter4 = "Butterfly_PreLaunchFlutter04";
    public const string GlideHash = "Butterfly_Glide";

    /// <summary>Every animation cuts to the next: the animator has one layer, and blends nothing.</summary>
    public const float CrossFadeDuration = 0;

    /// <summary><inheritdoc cref="CrossFadeDuration"/></summary>
    public const int AnimationLayer = -1;

    readonly List<Routine> _routines = [];

    public Animator AnimationPlayer { get; } = animationPlayer;

    public ButterflyCtrl ButterflyCtrl { get; } = butterflyCtrl;

    protected Node Rect => ButterflyCtrl.GetRectTransform;

    protected ButterflyConfigDataModel Config => ButterflyCtrl.Config;

    public virtual void Enter() { }

    /// <summary>Once for each placement.</summary>
    public virtual void Execute() { }

    /// <summary>Ends the routines that the state started, whose waits would otherwise outlive it.</summary>
    public virtual void Exit()
    {
        foreach (var routine in _routines) routine.Stop();
        _routines.Clear();
    }

    /// <summary>Cuts to an animation at once, at a time counted in loops.</summary>
    public void PlayAnimation(string animHash, float normalizedTimeOffset) => AnimationPlayer.Play(animHash, normalizedTimeOffset);

    /// <summary>The animation has played at least that many loops since it was entered.</summary>
    public bool AnimationCyclesComplete(int numberOfCycles) => AnimationPlayer.NormalizedTime >= numberOfCycles;

    /// <summary>Plays an animation until it has looped so often, or until the state is interrupted.</summary>
    protected Wait PlayLoops(string animHash, int loops, Func<bool> interrupted)
    {
        PlayAnimation(animHash, 0);
        return Wait.Until(() => interrupted() || AnimationCyclesComplete(loops));
    }

    protected Routine Run(IEnumerator<Wait> steps)
    {
        var routine = ButterflyCtrl.StartRoutine(steps);
        _routines.Add(routine);
        return routine;
    }

    protected void ChangeState(IState state) => ButterflyCtrl.StateMachine.ChangeState(state);

    /// <summary>The turn that points the butterfly's head along a way; upright when there is no way to speak of.</summary>
    protected static float Facing(Vector2 way) => way.LengthSquared() < 1e-10f ? 0 : way.Angle() - 90;

    // How a butterfly idles, flaps and turns is decoration: its chances leave the game's own sequence alone.
    protected static int RandomCycles(int min, int max) => min + Rng.Cosmetic.Next(Math.Max(max - min, 0) + 1);

    protected static float RandomSeconds(float least, float most) => least + (most - least) * Rng.Cosmetic.NextSingle();

    protected static T AnyOf<T>(T[] choices) => choices[Rng.Cosmetic.Next(choices.Length)];

    protected static void PlaySound(Action<AudioManager> play)
    {
        if (AudioManager.Instance is { } audio) play(audio);
    }
}
