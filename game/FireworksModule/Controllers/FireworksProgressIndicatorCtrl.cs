/*
 * Moves one rocket through a chain of callbacks. Spawn places it and starts the dip, whose end
 * calls DropMoveComplete; that turns on trail, glow and, if the movement data asks for it, the
 * turning routine, then hands over to DoArcMove. The arc's end calls MoveCompleted, which hides
 * everything and reports the burst to FireworksState. OnDisabled clears the same visuals, so that
 * a rocket enabled again starts without leftovers.
 */
using Ironfern.FireworksModule.States;
using Ironfern.GoalModule.Controllers;
using Ironfern.IndicatorModule;

namespace Ironfern.FireworksModule.Controllers;

/// <summary>
/// A rocket launched from its crate. It dips, then climbs on an arc to a point near the top of the play area above its cell, and bursts
/// there: the burst, not the launch, is what the HUD counts.
/// </summary>
public sealed class FireworksProgressIndicatorCtrl : BaseIndicatorCtrl
{
    const float UpDegrees = 90;

    public required Image image;
    public required Particles trailEffect;
    public required LevelGoalArcMoveCtrl? arcMoveCtrl;
    public required FireworksMovementData movementData;
    public float dropDuration = 0.2f;

    /// <summary>Downwards, in anchored units.</summary>
    public float dropDistance = 100;
    public Ease dropEase = Ease.OutQuad;
    public required Image glowImage;
    public float glowMinAlpha = 0.5f;
    public float glowMaxAlpha = 1;

    /// <summary>One full pulse, half of it for each fade.</summary>
    public float glowDuration = 0.4f;

    public readonly SceneEvent onSpawned = new();
    public readonly SceneEvent onMoveStarted = new();
    public readonly SceneEvent onMoveCompleted = new();

    Routine? _alignToDirection;
    Tween? _glowTween;
    Tween? _dropTween;
    Vector2 _previousPosition;

    /// <summary>Both points are anchored positions in the pool's container; <paramref name="to"/> lies on its top edge.</summary>
    public override void Spawn(Vector2 from, Vector2 to, Action? onComplete)
    {
        Node.AnchoredPosition = _previousPosition = from;
        SetImageActive(true);
        onSpawned.Invoke();

        var dipped = from - new Vector2(0, dropDistance);
        _dropTween?.Kill();
        // MoveDelay passes before the dip, not before the climb. The arc then starts from the
        // computed low point: from Y 300 with a dropDistance of 100, that is Y 200.
        _dropTween = Node.TweenY(dipped.Y, dropDuration).From(from.Y).Eased(dropEase).Delayed(movementData.MoveDelay)
            .OnDone(() => DropMoveComplete(dipped, to));
    }

    public void DropMoveComplete(Vector2 from, Vector2 to)
    {
        SetTrailActive(true);
        SetGlowActive(true);
        if (movementData.UseRotation)
        {
            _alignToDirection?.Stop();
            _alignToDirection = StartRoutine(AlignToDirection());
        }

        DoArcMove(from, to);
    }

    public void DoArcMove(Vector2 from, Vector2 to)
    {
        // Subtracted from the target's Y, so a positive draw bursts below the top edge: with to.Y
        // at 800 and a draw of 50, at 750.
        var below = Draw(movementData.YPositionExplodeVarianceMin, movementData.YPositionExplodeVarianceMax);
        if (arcMoveCtrl is not null)
        {
            var aside = Draw(-movementData.TargetHorizontalVariance, movementData.TargetHorizontalVariance);
            arcMoveCtrl.Execute(from, new Vector2(to.X + aside, to.Y - below), MoveCompleted);
        }

        onMoveStarted.Invoke();
    }

    public void MoveCompleted()
    {
        SetImageActive(false);
        SetTrailActive(false);
        SetGlowActive(false);
        ResetRotation();
        onMoveCompleted.Invoke();
        // Raises FireworkExploded, on which the HUD item adds one to its count, so this must run
        // once per rocket.
        FireworksState.SetFireworkExploded();
    }

    /// <summary>
    /// Stops the routine before zeroing the angle, as a routine still running would turn the rocket
    /// again. With no routine it just resets the angle.
    /// </summary>
    public void ResetRotation()
    {
        _alignToDirection?.Stop();
        _alignToDirection = null;
        Node.Rotation = 0;
    }

    public void SetImageActive(bool isActive) => image.Enabled = isActive;

    public void SetTrailActive(bool isActive)
    {
        if (isActive) trailEffect.Play();
        else trailEffect.Stop();
    }

    public void SetGlowActive(bool isActive)
    {
        // The pulse loops endlessly and ends only by being killed, which also keeps a second call
        // from running two pulses at once.
        _glowTween?.Kill();
        glowImage.Enabled = isActive;
        if (!isActive) return;

        // A killed pulse can leave any opacity, so each one starts from the maximum. With the
        // defaults it fades from 1 to 0.5 in 0.2 seconds and back in another 0.2.
        glowImage.Opacity = glowMaxAlpha;
        _glowTween = glowImage.TweenOpacity(glowMinAlpha, glowDuration * 0.5f).Looped(Tween.Endless, LoopMode.BackAndForth);
    }

    protected override void OnCreated()
    {
        if (arcMoveCtrl is null) Log.Warning($"{Node.Name} is missing an ArcMoveCtrl reference");
    }

    protected override void OnEnabled() => SetImageActive(true);

    protected override void OnDisabled()
    {
        // Keeps a dip still under way from starting the arc on a disabled rocket.
        _dropTween?.Kill();
        SetImageActive(false);
        SetTrailActive(false);
        SetGlowActive(false);
        ResetRotation();
    }

    IEnumerator<Wait> AlignToDirection()
    {
        while (true)
        {
            yield return Wait.Frame;

            var position = Node.AnchoredPosition;
            var step = position - _previousPosition;
            _previousPosition = position;
            // The threshold is compared with the squared length: a value of 4 ignores steps of up
            // to 2 units. Even at 0 it skips a rocket at rest, which has no heading.
            if (step.LengthSquared() <= movementData.RotationSpeedThreshold) continue;

            // The picture points up at rotation 0, while Atan2 gives 90 degrees for up. A step of
            // (0, 5) thus gives 0, and one of (5, 0) gives -90.
            var heading = float.RadiansToDegrees(MathF.Atan2(step.Y, step.X)) - UpDegrees;
            // Turns by a share of the remaining angle: a RotationSpeed of 10 and a frame of 0.02
            // seconds give a fifth. The clamp stops a long frame from overshooting the heading.
            Node.Rotation += Maths.DeltaAngle(Node.Rotation, heading) * Maths.Clamp01(movementData.RotationSpeed * Clock.Delta);
        }
    }

    static float Draw(float min, float max) => Maths.Lerp(min, max, Rng.Cosmetic.NextSingle());
}
