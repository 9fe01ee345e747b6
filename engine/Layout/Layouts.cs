namespace Quadrine.Engine;

/// <summary>The layouts that wait to be rebuilt.</summary>
public static class Layouts
{
    static readonly Queue<Layout> Dirty = [];

    /// <summary>Brings the layouts at and below the node up to date now, so that sizes and positions can be read.</summary>
    public static void RebuildLayout(this Node node)
    {
        foreach (var child in node.ChildList) child.RebuildLayout();
        (node as Layout)?.RebuildIfDirty();
    }

    /// <summary>Brings every layout up to date now.</summary>
    public static void RebuildAll()
    {
        while (Dirty.TryDequeue(out var layout)) layout.RebuildIfDirty();
    }

    internal static void Enqueue(Layout layout) => Dirty.Enqueue(layout);
}
