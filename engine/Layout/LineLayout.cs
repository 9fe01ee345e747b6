namespace Quadrine.Engine;

/// <summary>Lays its children out one after another, each at its own size.</summary>
public abstract class LineLayout(string? name, Vector2 direction) : Layout(name)
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>The last child comes first.</summary>
    public bool Reversed { get; set => Change(ref field, value); }

    Vector2 Along => Vector2.Abs(direction);

    Vector2 Across => Vector2.One - Along;

    protected override Vector2 Measure(List<Node> nodes)
    {
        var size = Along * Spacing * Math.Max(nodes.Count - 1, 0);
        foreach (var node in nodes) size = Vector2.Max(size + SizeOf(node) * Along, SizeOf(node) * Across);
        return size;
    }

    protected override void Arrange(List<Node> nodes, Rect area)
    {
        var cursor = TopLeftOf(Measure(nodes), area) * Along;
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[Reversed ? nodes.Count - 1 - i : i];
            var size = SizeOf(node);
            Place(node, cursor + TopLeftOf(size, area) * Across, size);
            cursor += direction * (size + new Vector2(Spacing));
        }
    }

    // A child that fills its parent has no size of its own to offer.
    static Vector2 SizeOf(Node node) => Vector2.Max(node.SizeDelta, Vector2.Zero);
}

/// <summary>From left to right.</summary>
public class Row(string? name = null) : LineLayout(name, new Vector2(1, 0));

/// <summary>From top to bottom.</summary>
public class Column(string? name = null) : LineLayout(name, new Vector2(0, -1));
