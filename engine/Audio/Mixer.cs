namespace Quadrine.Engine;

/// <summary>Sums every running sound for the host's sound device. Only <see cref="Fill"/> may be called off the main thread.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    static readonly Lock Gate = new();
    static readonly List<Playback> Playbacks = [];
    static readonly Limiter Limiter = new();
    static volatile bool hasDevice;

    /// <summary>Raised for every clip that starts, audible or not, with the source that plays it.</summary>
    public static event Action<AudioSource, AudioClip>? ClipStarted;

    public static bool IsOutputRunning { get; private set; } = true;

    /// <summary>Silences the output. Running sounds keep their place until <see cref="StartOutput"/>.</summary>
    public static void StopOutput() => IsOutputRunning = false;

    public static void StartOutput() => IsOutputRunning = true;

    /// <summary>For a host, before the game starts: a device will pull from <see cref="Fill"/>, so every clip must be unpacked to be heard.</summary>
    public static void AttachDevice() => hasDevice = true;

    /// <summary>
    /// Unpacks long clips, such as the scenes' music, one after another on another thread, ahead of their first start, which would
    /// otherwise wait for them on the main thread. Without a device nothing is heard, and nothing is unpacked.
    /// </summary>
    public static void Prepare(IEnumerable<AudioClip> clips)
    {
        var waiting = clips.Where(static clip => !clip.IsUnpacked).ToArray();
        if (hasDevice && waiting.Length > 0) Worker.Run(() => Array.ForEach(waiting, static clip => _ = clip.Samples.Length)).Forget();
    }

    /// <summary>Overwrites the buffer with the next samples, left and right interleaved, always within -1 to 1.</summary>
    public static void Fill(Span<float> buffer)
    {
        hasDevice = true;
        buffer.Clear();
        if (!IsOutputRunning) return;

        lock (Gate)
        {
            for (var i = Playbacks.Count - 1; i >= 0; i--)
            {
                if (!Playbacks[i].AddTo(buffer)) Playbacks.RemoveAt(i);
            }

            Limiter.Apply(buffer);
        }
    }

    internal static void Start(Playback playback)
    {
        // Unpacking on the audio thread would leave a gap in whatever else is sounding.
        if (hasDevice) _ = playback.Clip.Samples;

        lock (Gate)
        {
            // A device finishes its sounds itself, a little behind the clock.
            if (!hasDevice || !IsOutputRunning) Playbacks.RemoveAll(static old => !old.IsPlaying);
            Playbacks.Add(playback);
        }

        ClipStarted?.Invoke(playback.Source, playback.Clip);
    }
}
