namespace Quadrine.Engine;

/// <summary>Plays one clip of its own and any number of one-shots at a shared volume and pitch. Silent while disabled.</summary>
public sealed class AudioSource : Behaviour
{
    const float LowestPitch = 0.01f;

    readonly List<Playback> playbacks = [];
    Playback? own;

    /// <summary>What <see cref="Play"/> plays. Setting another clip stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field) StopOwnClip();
            field = value;
        }
    }

    /// <summary>Whether the next <see cref="Play"/> repeats its clip without end.</summary>
    public bool Loop { get; set; }

    /// <summary>From 0 to 1; also applies to the sounds already running.</summary>
    public float Volume { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    /// <summary>The speed of play: 2 is an octave up and half as long. Also applies to the sounds already running.</summary>
    public float Pitch
    {
        get;
        set
        {
            var pitch = float.IsFinite(value) ? Math.Max(value, LowestPitch) : 1;
            foreach (var playback in playbacks) playback.EndsAt = Clock.RealTime + (playback.EndsAt - Clock.RealTime) * field / pitch;
            field = pitch;
        }
    } = 1;

    /// <summary>True while its clip or any one-shot lasts. It goes by the clock, so a game runs alike with and without a device.</summary>
    public bool IsPlaying => playbacks.Exists(static playback => playback.IsPlaying);

    // Not IsRunning: a behaviour created just before this one may already want a sound.
    bool CanPlay => Enabled && !IsDestroyed && Node is { ActiveInHierarchy: true };

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        StopOwnClip();
        own = Start(Clip, 1, Loop);
    }

    /// <summary>Plays the clip once, over whatever else this source is playing. No clip, no sound.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1) => Start(clip, volumeScale, loops: false);

    /// <summary>Stops its clip and every one-shot.</summary>
    public void Stop()
    {
        foreach (var playback in playbacks) playback.Stop();
        playbacks.Clear();
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed() => Stop();

    void StopOwnClip() => own?.Stop();

    Playback? Start(AudioClip? clip, float volumeScale, bool loops)
    {
        if (clip is null || !CanPlay) return null;

        var playback = new Playback(this, clip, volumeScale, loops);
        playbacks.RemoveAll(static old => !old.IsPlaying);
        playbacks.Add(playback);
        Mixer.Start(playback);
        return playback;
    }
}
