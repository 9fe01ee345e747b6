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

    /// <summary>For a host, before the game starts: a device will pull from <see cref="Fill"/>, so every clip must be unpacked as it starts.</summary>
    public static void AttachDevice() => hasDevice = true;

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
        if (hasDevice) playback.Ready();

        lock (Gate)
        {
            // A device finishes its sounds itself, a little behind the clock.
            if (!hasDevice || !IsOutputRunning) Playbacks.RemoveAll(static old => !old.IsPlaying);
            Playbacks.Add(playback);
        }

        ClipStarted?.Invoke(playback.Source, playback.Clip);
    }
}
