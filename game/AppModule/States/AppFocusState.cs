namespace Ironfern.AppModule.States;

/// <summary>When the program started, and when it was last paused and resumed, in local time.</summary>
public static class AppFocusState
{
    public static DateTime AppStartDateTime { get; set; }

    public static DateTime AppPausedDateTime { get; set; }

    public static DateTime AppUnpausedDateTime { get; set; }
}
