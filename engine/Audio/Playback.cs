namespace Quadrine.Engine;

/// <summary>One sounding of a clip on a source.</summary>
sealed class Playback(AudioSource source, AudioClip clip, float volumeScale, bool loops)
{
    // A full swing of volume takes 5 ms: at once to the ear, yet with no click.
    const float MaxGainStep = 1f / (0.005f * Mixer.SampleRate);
    const float FullScale = 32768f;

    readonly SampleCursor samples = new(clip);
    double position;
    float gain = source.Volume * volumeScale;

    public AudioSource Source => source;

    public AudioClip Clip => clip;

    public bool Stopped { get; private set; }

    /// <summary>When the clip runs out by the engine's clock, whether or not a device is listening.</summary>
    public double EndsAt { get; set; } = Clock.RealTime + clip.Length / source.Pitch;

    public bool IsPlaying => !Stopped && (loops || Clock.RealTime < EndsAt);

    public void Stop() => Stopped = true;

    /// <summary>Unpacks what the first stretch needs, here rather than on the sound device's thread, where it would leave a gap.</summary>
    public void Ready() => _ = clip.Frames > 0 ? samples[(int)position * Mixer.Channels] : 0;

    /// <summary>Adds the next stretch of the clip to the mix; false once nothing is left to hear.</summary>
    public bool AddTo(Span<float> mix)
    {
        var frames = clip.Frames;
        var pitch = source.Pitch;
        var target = Stopped ? 0 : source.Volume * volumeScale;
        if (frames == 0) return false;

        for (var i = 0; i + 1 < mix.Length; i += Mixer.Channels)
        {
            if (position >= frames)
            {
                if (!loops) return false;
                position %= frames;
            }

            var whole = (int)position;
            var here = whole * Mixer.Channels;
            var next = whole + 1 < frames ? here + Mixer.Channels : loops ? 0 : here;
            var between = (float)(position - whole);

            gain += Math.Clamp(target - gain, -MaxGainStep, MaxGainStep);
            mix[i] += float.Lerp(samples[here], samples[next], between) * gain / FullScale;
            mix[i + 1] += float.Lerp(samples[here + 1], samples[next + 1], between) * gain / FullScale;
            position += pitch;
        }

        return !Stopped || gain > 0;
    }
}
