/*
 * Relays the engine's pause, focus and frame hooks to subscribers and keeps the clock times behind
 * the pause and unfocus durations. It also lets a task await an engine wait by running it as a
 * routine on this node.
 */
namespace Zandrel;

/// <summary>The behaviour on the SDK's surviving node, which turns the engine's hooks into events.</summary>
public class AppLifecycleHelper : Behaviour, IAppLifecycleHelper
{
    float totalPauseTime;
    DateTime? pauseDateTime;
    DateTime? unfocusDateTime;

    public event Action<bool, float>? OnApplicationPauseEvent;

    public event Action<bool>? OnApplicationFocusEvent;

    // The hook has this event's name, so the event is reached through the interface.
    event Action<float>? IAppLifecycleHelper.OnUpdate
    {
        add => Updated += value;
        remove => Updated -= value;
    }

    event Action<float>? Updated;

    public float TotalPauseTime => totalPauseTime + TimeFromLastPause;

    public float TimeFromLastUnfocus => SecondsSince(unfocusDateTime);

    float TimeFromLastPause => SecondsSince(pauseDateTime);

    public Task AsyncYieldInstruction(Wait instruction)
    {
        var completion = new TaskCompletionSource();
        StartRoutine(Steps());
        return completion.Task;

        IEnumerator<Wait> Steps()
        {
            // The routine resumes past this yield only once the wait is over, and that completes
            // the task.
            yield return instruction;
            completion.SetResult();
        }
    }

    protected override void OnPause(bool paused)
    {
        // Read before the start time is replaced. Pausing at 10:00:00 and resuming at 10:00:12
        // gives 12, which joins the total as the start is cleared, so TotalPauseTime does not
        // count it twice.
        var seconds = TimeFromLastPause;
        pauseDateTime = paused ? Clock.UtcNow : null;
        if (!paused) totalPauseTime += seconds;
        OnApplicationPauseEvent?.Invoke(paused, seconds);
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused) unfocusDateTime = Clock.UtcNow;
        OnApplicationFocusEvent?.Invoke(focused);
    }

    protected override void OnUpdate() => Updated?.Invoke(Clock.Delta);

    static float SecondsSince(DateTime? moment) => moment is { } then ? (float)(Clock.UtcNow - then).TotalSeconds : 0;
}
