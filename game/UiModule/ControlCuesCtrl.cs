using Quadrine.Look;

namespace Ironfern.UiModule;

/// <summary>Lets a scene bind something to all of its buttons at once.</summary>
public sealed class ControlCuesCtrl : Behaviour
{
    /// <summary>The pointer went down on any usable button, toggle or slider.</summary>
    public readonly SceneEvent onPressed = new();

    /// <summary>Any kit button or toggle that is not silent was clicked.</summary>
    public readonly SceneEvent onClicked = new();

    protected override void OnEnabled()
    {
        Control.AnyPressed += onPressed.Invoke;
        Kit.Clicked += OnClicked;
    }

    protected override void OnDisabled()
    {
        Control.AnyPressed -= onPressed.Invoke;
        Kit.Clicked -= OnClicked;
    }

    void OnClicked(Button button) => onClicked.Invoke();
}
