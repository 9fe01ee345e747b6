namespace Ironfern.SceneManagement.Controllers;

/// <summary>
/// Builds each of its scenes once, a frame after it starts, and lets the trees go without their joining the stage, so that none of
/// their hooks runs. The first build of a screen pays for its code's first run and for the shared caches that it fills; a screen that
/// waits, such as the loading screen, pays that instead of the first frame of the scene that follows it.
/// </summary>
public sealed class PrebuildScenesCtrl : Behaviour
{
    public required Template[] scenes;

    protected override void OnStarted() => StartRoutine(Prebuild());

    IEnumerator<Wait> Prebuild()
    {
        foreach (var scene in scenes)
        {
            yield return Wait.Frame;
            scene();
        }
    }
}
