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

    /// <summary>A sway to either side of where the balloon leans, round and round without end, so that it never jumps.</summary>
    public Tween BobBalloon(float duration, float strength)
    {
        var rest = _restingLean ??= balloonBobTarget.Rotation;
        return this.TweenFloat(0, MathF.Tau, duration, phase => balloonBobTarget.Rotation = rest + strength * MathF.Sin(phase))
            .Eased(Ease.Linear)
            .Looped(Tween.Endless);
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
