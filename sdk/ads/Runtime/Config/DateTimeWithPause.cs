namespace Zandrel.Ads;

/// <summary>A moment, with the time that the app had spent in the background until then.</summary>
public readonly record struct DateTimeWithPause(DateTime Date, float Pause)
{
    public static DateTimeWithPause UtcNow => new(Clock.UtcNow, SDK.LifecycleHelper?.TotalPauseTime ?? 0);

    public float SecondsPassed(bool includePause)
    {
        var now = UtcNow;
        var seconds = (float)(now.Date - Date).TotalSeconds;
        return includePause ? seconds : seconds - (now.Pause - Pause);
    }
}
