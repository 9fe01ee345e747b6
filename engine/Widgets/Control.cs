namespace Quadrine.Engine;

/// <summary>What buttons, toggles and sliders share. A control draws nothing itself: its children are its look.</summary>
public abstract class Control : Node, IPressListener, IHoverListener
{
    protected Control(string? name) : base(name) => HitTest = true;

    /// <summary>The pointer went down on some usable control.</summary>
    public static event Action? AnyPressed;

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    /// <summary>Running, and interactable along with every node above it.</summary>
    public bool IsUsable => IsRunning && InteractableInHierarchy;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        IsPressed = IsUsable;
        if (IsPressed) AnyPressed?.Invoke();
    }

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    protected internal override void OnDisabled() => IsPressed = IsHovered = false;
}
