namespace Quadrine.Engine;

/// <summary>Raises <see cref="onClick"/> when it is pressed and released.</summary>
public class Button(string? name = null) : Control(name), IClickListener
{
    /// <summary>Two buttons may share one event.</summary>
    public SceneEvent onClick = new();

    /// <summary>For any button, before its own event.</summary>
    public static event Action<Button>? AnyClicked;

    public void OnPointerClick(PointerEvent pointer) => Click();

    /// <summary>Does what a click does, which is nothing unless the button is usable.</summary>
    public void Click()
    {
        if (!IsUsable) return;
        AnyClicked?.Invoke(this);
        OnClicked();
    }

    protected virtual void OnClicked() => onClick.Invoke();
}
