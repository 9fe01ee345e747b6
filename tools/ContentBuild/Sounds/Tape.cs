using System.Numerics;
using System.Runtime.InteropServices;

namespace Quadrine.ContentBuild.Sounds;

/// <summary>A stereo recording that grows as notes are added. X is left and Y right.</summary>
sealed class Tape
{
    const float InaudibleDecibels = -48;
    const float FadeOutShare = 0.15f;

    readonly List<Vector2> recording = [];

    public Span<Vector2> Frames => CollectionsMarshal.AsSpan(recording);

    public void Add(float[] samples, int start, float gain, float pan)
    {
        ExtendTo(start + samples.Length);
        var angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        var sides = gain * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var frames = Frames[start..];
        for (var i = 0; i < samples.Length; i++) frames[i] += sides * samples[i];
    }

    public void ExtendTo(int length)
    {
        if (length > recording.Count) recording.AddRange(new Vector2[length - recording.Count]);
    }

    /// <summary>Lays whatever rings past the loop's end over its start, which leaves no seam.</summary>
    public void FoldInto(int length)
    {
        ExtendTo(length);
        var frames = Frames;
        for (var i = length; i < frames.Length; i++) frames[i % length] += frames[i];
        CollectionsMarshal.SetCount(recording, length);
    }

    /// <summary>Ends the sound where it stops being heard, since music waits out a stinger's whole length.</summary>
    public void TrimTail()
    {
        var floor = Peak() * Signal.FromDecibels(InaudibleDecibels);
        var heard = recording.FindLastIndex(frame => Level(frame) > floor) + 1;
        var fade = (int)(heard * FadeOutShare) + 1;
        ExtendTo(heard + fade);
        CollectionsMarshal.SetCount(recording, heard + fade);
        for (var i = 0; i < fade; i++) Frames[^(i + 1)] *= Signal.Ramp(i, fade);
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var frame in Frames) peak = Math.Max(peak, Level(frame));
        return peak;
    }

    public short[] ToSamples(float peak)
    {
        var scale = peak * short.MaxValue / Peak();
        var interleaved = MemoryMarshal.Cast<Vector2, float>(Frames);
        var samples = new short[interleaved.Length];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)MathF.Round(interleaved[i] * scale);
        return samples;
    }

    static float Level(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
}
