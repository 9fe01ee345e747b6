namespace Zandrel.HapticFeedback;

/// <summary>Renders strength on a motor that is only ever on or off: the stronger the buzz, the more of each short frame is on.</summary>
public sealed class ShapeBuilderOffOnIntervals(IAndroidNativeWrapper helper) : IShapeBuilder
{
    public const int MinRampDuration = 200;

    // "Min" and "Max" are the times at strength 0 and at strength 1, which is why the off time's maximum is the smaller.
    public const int FrameOnTimeMin = 5;
    public const int FrameOnTimeMax = 30;
    public const int FrameOffTimeMin = 10;
    public const int FrameOffTimeMax = 5;

    /// <summary>A leading off time, then pairs of on and off: the last entry is always an off time.</summary>
    readonly List<long> timings = [0];
    float lastScale;

    public IShapeBuilder Buzz(int duration, float scale)
    {
        AddBuzz(duration, scale);
        return this;
    }

    public IShapeBuilder Ramp(int duration, float startScale, float targetScale)
    {
        if (duration < MinRampDuration) return Buzz(duration, targetScale);

        var stepLength = (int)MathF.Ceiling((FrameOf(targetScale) + 2 * FrameOf(startScale)) / 3f);
        var steps = duration / stepLength;
        var used = 0;
        for (var step = 0; step < steps; step++)
        {
            var progress = step / (float)(steps - 1);
            used += AddBuzz(stepLength, startScale + (targetScale - startScale) * MathF.Min(1, progress * progress));
        }

        return Buzz(duration - used, targetScale);
    }

    public IShapeBuilder Ramp(int duration, float targetScale) => Ramp(duration, lastScale, targetScale);

    public IShapeBuilder Pause(int duration)
    {
        timings[^1] += duration;
        lastScale = 0;
        return this;
    }

    public IHapticShape Register() => new NativeCachedShape(helper.RegisterShape(CreateRaw()));

    /// <summary>Takes the pattern out, leaving a new one.</summary>
    public long[] CreateRaw()
    {
        long[] pattern = [.. timings];
        Reset();
        return pattern;
    }

    public void Reset()
    {
        timings.Clear();
        timings.Add(0);
        lastScale = 0;
    }

    static int OnTimeOf(float scale) => (int)(FrameOnTimeMin + (FrameOnTimeMax - FrameOnTimeMin) * Maths.Clamp01(scale));

    static int OffTimeOf(float scale) => (int)(FrameOffTimeMin + (FrameOffTimeMax - FrameOffTimeMin) * Maths.Clamp01(scale));

    static int FrameOf(float scale) => OnTimeOf(scale) + OffTimeOf(scale);

    /// <summary>Adds at least one frame, and answers the length of one.</summary>
    int AddBuzz(int duration, float scale)
    {
        var frame = FrameOf(scale);
        for (var pairs = Math.Max(1, duration / frame); pairs > 0; pairs--) timings.AddRange(OnTimeOf(scale), OffTimeOf(scale));
        lastScale = scale;
        return frame;
    }
}
