namespace Quadrine.Engine;

/// <summary>Gives its children one size and lays them out row by row from the top left.</summary>
public class GridLayout(string? name = null) : Layout(name)
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>Null for as many as the width holds.</summary>
    public int? Columns { get; set => Change(ref field, value); }

    Vector2 Pitch => CellSize + Spacing;

    protected override Vector2 Measure(List<Node> nodes)
    {
        if (nodes.Count == 0) return Vector2.Zero;
        var columns = ColumnsFor(nodes.Count);
        return new Vector2(Math.Min(columns, nodes.Count), (nodes.Count + columns - 1) / columns) * Pitch - Spacing;
    }

    protected override void Arrange(List<Node> nodes, Rect area)
    {
        var (first, columns) = (TopLeftOf(Measure(nodes), area), ColumnsFor(nodes.Count));
        for (var i = 0; i < nodes.Count; i++) Place(nodes[i], first + new Vector2(i % columns, -(i / columns)) * Pitch, CellSize);
    }

    int ColumnsFor(int count)
    {
        var room = Size.X - Padding.Total.X + Spacing.X;
        return Math.Max(1, Columns ?? ((Fit & Fit.Width) != 0 ? count : Maths.FloorToInt(room / Pitch.X + 0.001f)));
    }
}
