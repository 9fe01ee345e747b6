/*
 * Keeps a number within two bounds and mirrors it in the anchors of two optional nodes. Pointer
 * input becomes a fraction of the track, then a value; that setter clamps, redraws and notifies,
 * and a change of bounds, rounding or nodes runs through it too.
 */
namespace Quadrine.Engine;

/// <summary>A value between two ends, shown from left to right. One that is not interactable is a progress bar.</summary>
public class Slider(string? name = null) : Control(name), IDragListener
{
    bool quiet;

    public SceneEvent<float> onValueChanged = new();

    /// <summary>Spans its parent from the left edge to the value.</summary>
    public Node? FillNode { get; set => Change(ref field, value); }

    /// <summary>Is anchored at the value along its parent.</summary>
    public Node? Handle { get; set => Change(ref field, value); }

    public float Min { get; set => Change(ref field, value); }

    public float Max { get; set => Change(ref field, value); } = 1;

    public bool WholeNumbers { get; set => Change(ref field, value); }

    public float Value
    {
        get;
        set
        {
            var old = field;
            // Rounds before clamping, so a fractional bound can still be the result: 2.7 with a
            // Max of 2.5 rounds to 3, then ends at 2.5.
            field = Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            ShowValue();
            // Comes after the redraw, so listeners find the nodes already moved.
            if (field != old && !quiet) onValueChanged.Invoke(field);
        }
    }

    public float NormalizedValue { get => Maths.InverseLerp(Min, Max, Value); set => Value = Maths.Lerp(Min, Max, value); }

    public void SetWithoutNotify(float value)
    {
        quiet = true;
        Value = value;
        quiet = false;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsUsable) return;
        // The handle's anchors are fractions of its parent, so the pointer is measured along that
        // same node.
        var track = Handle?.Parent ?? this;
        NormalizedValue = Maths.InverseLerp(track.Rect.Left, track.Rect.Right, track.ToLocal(pointer.Position).X);
    }

    void ShowValue()
    {
        var at = NormalizedValue;
        FillNode?.AnchorMax = FillNode.AnchorMax.WithX(at);
        FillNode?.Visible = at > 0;
        Handle?.AnchorMin = Handle.AnchorMin.WithX(at);
        Handle?.AnchorMax = Handle.AnchorMax.WithX(at);
    }

    void Change<T>(ref T stored, T value)
    {
        stored = value;
        // Looks idle, but re-clamps and redraws; narrowing the bounds can thus raise
        // onValueChanged.
        Value = Value;
    }
}
