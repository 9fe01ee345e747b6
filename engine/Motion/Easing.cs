namespace Quadrine.Engine;

/// <summary>The formulas behind <see cref="Ease"/>. Each family is written once, as its "in" form; the other two mirror it.</summary>
public static class Easing
{
    /// <summary>Makes a back ease pass its end by a tenth.</summary>
    public const float UsualOvershoot = 1.70158f;

    const float ElasticPeriod = 0.3f;

    /// <summary>The eased progress: exactly 0 and 1 at the ends. A number that names no ease counts as unset.</summary>
    public static float Evaluate(this Ease ease, float t, float overshoot = UsualOvershoot)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        if (ease == Ease.Linear) return t;
        if (ease is < Ease.InSine or > Ease.InOutBounce) ease = Ease.OutQuad;

        var form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ => t < 0.5f ? In(family, 2 * t, overshoot) / 2 : 1 - In(family, 2 - 2 * t, overshoot) / 2,
        };
    }

    static float In(Ease family, float t, float overshoot) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        _ => 1 - Drop(1 - t),
    };

    /// <summary>A ball that falls from 0 to 1 and bounces three times, each time a quarter as high.</summary>
    static float Drop(float t)
    {
        var time = t * 2.75f;
        var (apex, height) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (time - apex) * (time - apex);
    }
}
