namespace Ironfern.EventsModule;

/// <summary>News of scene loads.</summary>
public static class SceneManagementEvents
{
    /// <summary>Every additive scene of the screen has loaded.</summary>
    public static Action? OnAdditiveSceneCompleted;
}
