namespace Quadrine.Engine;

/// <summary>
/// Places its active children. It does so at the end of a frame in which they or its own size changed, and at once on
/// <see cref="Layouts.RebuildLayout"/>. Disabled, it leaves them where they are.
/// </summary>
public abstract class Layout : Node, IFitsContent
{
    readonly List<Node> items = [];
    bool dirty;
    bool arranging;

    protected Layout(string? name) : base(name) => AnchorMin = AnchorMax = Anchor.Center;

    public Margins Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children lie when there is room to spare, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    public Fit Fit { get; set => Change(ref field, value); } = Fit.Both;

    internal void RebuildIfDirty()
    {
        if (!dirty) return;
        if (Enabled && !IsDestroyed) Rebuild();
        dirty = false;
    }

    /// <summary>The size of the children as they will be arranged, without the padding.</summary>
    protected abstract Vector2 Measure(List<Node> nodes);

    /// <param name="area">Inside the padding, measured from the layout's top left.</param>
    protected abstract void Arrange(List<Node> nodes, Rect area);

    /// <summary>Puts the node's top left at that offset from the layout's.</summary>
    protected static void Place(Node node, Vector2 topLeft, Vector2 size)
    {
        node.AnchorMin = node.AnchorMax = Anchor.TopLeft;
        node.SizeDelta = size;
        node.AnchoredPosition = topLeft + size * (node.Pivot - Anchor.TopLeft);
    }

    protected Vector2 TopLeftOf(Vector2 size, Rect area) => area.Min + (area.Size - size) * Alignment + new Vector2(0, size.Y);

    protected void Change<T>(ref T stored, T value)
    {
        stored = value;
        MarkDirty();
    }

    protected internal override void OnEnabled() => MarkDirty();

    protected override void OnResized() => MarkDirty();

    protected override void OnChildChanged() => MarkDirty();

    void MarkDirty()
    {
        if (dirty || arranging) return;
        dirty = true;
        Layouts.Enqueue(this);
    }

    void Rebuild()
    {
        arranging = true;
        foreach (var child in ChildList)
        {
            if (!child.Active || child.IgnoresLayout) continue;
            (child as Layout)?.RebuildIfDirty();
            items.Add(child);
        }

        this.FitTo(Fit, Measure(items) + Padding.Total);
        Arrange(items, new Rect(new Vector2(Padding.Left, Padding.Bottom - Size.Y), Size - Padding.Total));
        items.Clear();
        arranging = false;
    }
}
