namespace Ironfern.EventsModule;

/// <summary>Effects that cover the whole screen.</summary>
public static class VfxEvents
{
    /// <summary>A control has answered this tap itself, so it gets no sparkle.</summary>
    public static Action? TapCancelled;

    /// <summary>The offset of each step of a shake; zero when it ends.</summary>
    public static Action<Vector2>? ScreenShaking;
}
