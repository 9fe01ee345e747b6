namespace Ironfern.BalloonModule.Controllers;

/// <summary>One balloon of a bunch on the board. It sways on its string for as long as it is shown.</summary>
public sealed class BalloonCtrl : BaseRectTransformCtrl
{
    public bool bobBalloons = true;

    /// <summary>The part that sways: its pivot is where the string is held.</summary>
    public required Node balloonBobTarget;

    public float bobDurationMin = 2;
    public float bobDurationMax = 3;

    /// <summary>In degrees.</summary>
    public float bobStrengthMin = 10;
    public float bobStrengthMax = 15;

    Tween? _balloonTween;
    float? _restingLean;

    public void Init()
    {
        if (!bobBalloons) return;

        StopBob();
        _balloonTween = BobBalloon(Draw(bobDurationMin, bobDurationMax), Draw(bobStrengthMin, bobStrengthMax));
    }

    /// <summary>
    /// A shake of one swing a second that dies away, played forwards and then backwards without end, so that the balloon sways back
    /// through the swings it made and comes to rest between passes. A new bob starts from the lean, not from wherever the last stopped.
    /// </summary>
    public Tween BobBalloon(float duration, float strength)
    {
        balloonBobTarget.Rotation = _restingLean ??= balloonBobTarget.Rotation;
        return balloonBobTarget.WobbleRotation(Wobble.Shake(strength, vibrato: 1, randomness: 90, fadeOut: true), duration)
            .Looped(Tween.Endless, LoopMode.BackAndForth);
    }

    public void Hide()
    {
        StopBob();
        Node.Hide();
    }

    protected override void OnDisabled() => StopBob();

    void StopBob()
    {
        _balloonTween?.Kill();
        _balloonTween = null;
    }

    static float Draw(float min, float max) => Maths.Lerp(min, max, Rng.Cosmetic.NextSingle());
}
