using Quadrine.Look;

namespace Ironfern.AudioModule.Controllers;

/// <summary>Reports the two moments that every scene has a sound for.</summary>
public sealed class SceneSoundCuesCtrl : Behaviour
{
    public readonly SceneEvent onSceneStarted = new();

    /// <summary>Any kit button or toggle that is not silent.</summary>
    public readonly SceneEvent onButtonClicked = new();

    protected override void OnEnabled() => Kit.Clicked += OnClicked;

    protected override void OnStarted() => onSceneStarted.Invoke();

    protected override void OnDisabled() => Kit.Clicked -= OnClicked;

    void OnClicked(Button button) => onButtonClicked.Invoke();
}
