namespace Quadrine.Engine;

/// <summary>Plays one of its named clips at a time. Leaving a state, or being disabled, puts back the channels that it drove.</summary>
public sealed class Animator(params AnimationClip[] clips) : Behaviour
{
    AnimationClip? current;
    double time;
    int pass;
    int nextEvent;
    bool stopped;

    /// <summary>Changes at every switch, which is how a step notices that one of its events interrupted it.</summary>
    int generation;

    public string? State => current?.Name;

    /// <summary>Lengths of the clip played since the state was entered: 2.5 is halfway through the third loop.</summary>
    public float NormalizedTime => (float)time;

    public float Speed { get; set; } = 1;

    /// <summary>Switches at once, also to the state that is playing. Events before the given time are skipped.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (Array.Find(clips, clip => clip.Name == state) is { } clip) Enter(clip, normalizedTime);
        else Log.Warning($"{this} has no state \"{state}\".");
    }

    public void SetTrigger(string trigger)
    {
        if (Array.Find(clips, clip => clip.Trigger == trigger) is { } clip) Enter(clip, 0);
        else Log.Warning($"{this} has no trigger \"{trigger}\".");
    }

    /// <summary>Holds the present pose until the next state.</summary>
    public void Stop()
    {
        stopped = true;
        generation++;
    }

    protected internal override void OnEnabled()
    {
        if (current is null && Array.Find(clips, clip => clip.PlaysOnEnable) is { } clip) Enter(clip, 0);
    }

    protected internal override void OnDisabled() => Leave();

    protected internal override void OnUpdate()
    {
        if (current is not { } clip || stopped) return;

        time += clip.Seconds > 0 ? Clock.Delta * Speed / clip.Seconds : 1;
        ShowPose(clip);

        var step = generation;
        RaiseEvents(clip, step);
        if (step == generation && clip.Next is not null && time >= 1) Play(clip.Next);
    }

    void Enter(AnimationClip clip, float normalizedTime)
    {
        Leave();
        (current, time, stopped) = (clip, normalizedTime, false);
        pass = clip.Loops ? (int)time : 0;
        nextEvent = 0;
        while (nextEvent < clip.Events.Count && pass + clip.Events[nextEvent].Time < time) nextEvent++;

        clip.Enter();
        ShowPose(clip);
    }

    void Leave()
    {
        current?.Leave();
        (current, time) = (null, 0);
        generation++;
    }

    void ShowPose(AnimationClip clip) => clip.Show((float)(clip.Loops ? time % 1 : Math.Min(time, 1)));

    void RaiseEvents(AnimationClip clip, int step)
    {
        while (step == generation && clip.Events.Count > 0)
        {
            if (nextEvent == clip.Events.Count)
            {
                if (!clip.Loops) return;
                (pass, nextEvent) = (pass + 1, 0);
            }

            if (pass + clip.Events[nextEvent].Time > time + Clock.Tolerance) return;
            Log.Guard(clip.Events[nextEvent++].Action);
        }
    }
}
