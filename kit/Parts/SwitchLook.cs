namespace Quadrine.Look;

/// <summary>Slides a toggle's knob, and lights its track, to match its state.</summary>
public sealed class SwitchLook : Behaviour
{
    const float SlideSeconds = 0.14f;

    public required Node lit;
    public required Node knob;

    /// <summary>From the middle to either end.</summary>
    public float travel;

    float? shown;

    // A state that is set while the screen opens is shown at once.
    protected override void OnEnabled() => shown = null;

    protected override void OnLateUpdate()
    {
        var target = ((Toggle)Node).IsOn ? 1 : 0;
        shown = Maths.MoveTowards(shown ?? target, target, Clock.UnscaledDelta / SlideSeconds);
        lit.Alpha = shown.Value;
        knob.At(Maths.SmoothStep(-travel, travel, shown.Value), 0);
    }
}
