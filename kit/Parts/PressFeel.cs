namespace Quadrine.Look;

/// <summary>
/// Makes its control sink when pressed, lighten under the pointer and dull when it is not interactable.
/// It moves only the control's parts, so that the control itself is free to be animated.
/// </summary>
public sealed class PressFeel : Behaviour
{
    const float PressSeconds = 0.06f;
    const float FadeSeconds = 0.12f;

    static readonly Color Lightened = Color.White.WithAlpha(0.16f);
    static readonly Color Dulled = Palette.Cell.WithAlpha(0.55f);

    public required Node body;

    /// <summary>Sinks by most of <see cref="depth"/>.</summary>
    public Node? face;
    public float depth;

    /// <summary>Lies over the face, in its shape.</summary>
    public Image? veil;
    public bool silent;

    float pressed;
    float hovered;
    float dulled;

    protected override void OnEnabled()
    {
        dulled = Node.Interactable ? 0 : 1;
        Show(press: 0, hover: 0, dulled);
    }

    protected override void OnLateUpdate()
    {
        var control = (Control)Node;
        var next = (
            Approach(pressed, control.IsPressed, PressSeconds),
            Approach(hovered, control.IsHovered && control.IsUsable, FadeSeconds),
            Approach(dulled, !control.Interactable, FadeSeconds));
        if (next != (pressed, hovered, dulled)) Show(next.Item1, next.Item2, next.Item3);
    }

    static float Approach(float now, bool on, float seconds) => Maths.MoveTowards(now, on ? 1 : 0, Clock.UnscaledDelta / seconds);

    void Show(float press, float hover, float dull)
    {
        face?.AnchoredPosition += new Vector2(0, (pressed - press) * depth * 0.75f);
        (pressed, hovered, dulled) = (press, hover, dull);

        body.Scale = new Vector2(1 + 0.025f * hover - (face is null ? 0.08f : 0.04f) * press);
        if (veil is null) body.Alpha = 1 - dull / 2;
        else veil.Color = dull > 0 ? Dulled.WithAlpha(Dulled.A * dull) : Lightened.WithAlpha(Lightened.A * hover * (1 - press));
    }
}
