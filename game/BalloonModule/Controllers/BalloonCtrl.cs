namespace Ironfern.BalloonModule.Controllers;

/// <summary>One balloon of a bunch on the board. It sways on its string for as long as it is shown.</summary>
public sealed class BalloonCtrl : BaseRectTransformCtrl
{
    const int BobVibrations = 1;
    const float BobRandomness = 90;

    public bool bobBalloons = true;

    /// <summary>The part that sways: its pivot is where the string is held.</summary>
    public required Node balloonBobTarget;

    public float bobDurationMin = 2;
    public float bobDurationMax = 3;

    /// <summary>In degrees.</summary>
    public float bobStrengthMin = 10;
    public float bobStrengthMax = 15;

    Tween? _balloonTween;

    public void Init()
    {
        if (!bobBalloons) return;

        StopBob();
        _balloonTween = BobBalloon(Draw(bobDurationMin, bobDurationMax), Draw(bobStrengthMin, bobStrengthMax));
    }

    /// <summary>A swing that dies away, played forwards and backwards without end, so that it never jumps.</summary>
    public Tween BobBalloon(float duration, float strength) => balloonBobTarget
        .WobbleRotation(Wobble.Shake(strength, BobVibrations, BobRandomness, fadeOut: true), duration)
        .Looped(Tween.Endless, LoopMode.BackAndForth);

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
