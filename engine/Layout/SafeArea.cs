namespace Quadrine.Engine;

/// <summary>Under a screen-sized parent, fills the part of the screen that nothing of the device covers.</summary>
public class SafeArea(string? name = null) : Node(name)
{
    protected internal override void OnEnabled() => OnUpdate();

    protected internal override void OnUpdate() =>
        (AnchorMin, AnchorMax) = (Screen.SafeArea.Min / Screen.Size, Screen.SafeArea.Max / Screen.Size);
}
