using Newtonsoft.Json;

namespace Quadrine.Engine;

/// <summary>Plays a <see cref="VideoClip"/> into a render target, which an image shows.</summary>
public sealed class VideoPlayer(RenderTarget target) : Behaviour
{
    /// <summary>Pictures are made on the CPU, so a faster display or a slowed clip must not cost more of them.</summary>
    const int FramesPerSecond = 60;

    VideoSet? set;
    bool isPreparing;
    int drawnFrame;

    /// <summary>In the frame after <see cref="Prepare"/>, with the first picture already in the target.</summary>
    public event Action? Prepared;

    /// <summary>In place of <see cref="Prepared"/>, when there is no clip or it cannot be read. The reason is in the log.</summary>
    public event Action? Failed;

    /// <summary>At the end of every play-through, looping or not.</summary>
    public event Action? LoopPointReached;

    public RenderTarget Target => target;

    /// <summary>Setting it stops the player.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    public bool Loops { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    public bool IsPrepared => set is not null;

    public bool IsPlaying { get; private set; }

    public void Prepare() => isPreparing = true;

    /// <summary>Prepares first if need be.</summary>
    public void Play()
    {
        IsPlaying = true;
        if (set is null) Prepare();
        else if (Time >= set.Seconds) Time = 0;
    }

    /// <summary>The target keeps its last picture.</summary>
    public void Stop() => (IsPlaying, isPreparing, set, Time) = (false, false, null, 0);

    protected internal override void OnUpdate()
    {
        if (isPreparing) FinishPreparing();
        else if (IsPlaying && set is not null) Advance(set);
    }

    void FinishPreparing()
    {
        (isPreparing, drawnFrame) = (false, -1);
        set ??= Build(Clip);
        if (set is null)
        {
            Stop();
            Failed?.Invoke();
            return;
        }

        DrawFrame(set);
        Prepared?.Invoke();
    }

    VideoSet? Build(VideoClip? clip)
    {
        try
        {
            if (clip is not null) return new VideoSet(clip);
            Log.Error($"{this} has no clip to prepare.");
        }
        catch (JsonException failure)
        {
            Log.Error($"The video \"{clip}\" cannot be played: {failure.Message}");
        }

        return null;
    }

    void Advance(VideoSet playing)
    {
        Time += Clock.Delta * MathF.Max(Speed, 0);
        var ended = Time >= playing.Seconds;
        if (ended) (Time, IsPlaying) = Loops ? (Time % playing.Seconds, true) : (playing.Seconds, false);

        DrawFrame(playing);
        if (ended) LoopPointReached?.Invoke();
    }

    void DrawFrame(VideoSet playing)
    {
        var frame = Maths.RoundToInt(Time * FramesPerSecond);
        if (frame == drawnFrame) return;

        drawnFrame = frame;
        playing.Show(Time);
        target.Draw(playing.Root);
    }
}
