namespace Quadrine.Engine;

/// <summary>Keeps its proportions, as the largest rectangle inside its parent or the smallest that covers it.</summary>
public class AspectFitter(string? name = null) : Node(name)
{
    /// <summary>Width over height.</summary>
    public float Ratio { get; set => Change(ref field, value); } = 1;

    public bool Covers { get; set => Change(ref field, value); }

    protected override void OnResized()
    {
        if (Parent is null || !(Ratio > 0)) return;
        var room = Parent.Size;
        var height = Covers ? MathF.Max(room.Y, room.X / Ratio) : MathF.Min(room.Y, room.X / Ratio);
        Size = new Vector2(height * Ratio, height);
    }

    void Change<T>(ref T stored, T value)
    {
        stored = value;
        OnResized();
    }
}
