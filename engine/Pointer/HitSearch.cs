using System.Runtime.InteropServices;

namespace Quadrine.Engine;

/// <summary>Finds the node under a point: of those that take input there, the one that is drawn last.</summary>
struct HitSearch(Vector2 point)
{
    Node? best;
    int bestLayer = int.MinValue;

    public static Node? Topmost(Vector2 point)
    {
        var search = new HitSearch(point);
        for (var i = 0; i < Stage.Scenes.Count; i++) search.VisitScene(Stage.Scenes[i]);
        search.VisitScene(Stage.Persistent);
        return search.best;
    }

    void VisitScene(Scene scene) => Visit(scene.Root, Screen.Rect, Matrix3x2.Identity, layer: 0, masked: false, bleeds: false);

    /// <param name="bleeds">Whether the node may be drawn, and so hit, in the margins of a window of another shape than the screen.</param>
    void Visit(Node node, in Rect parentRect, in Matrix3x2 parentToWorld, int layer, bool masked, bool bleeds)
    {
        if (!node.Active || !node.Visible || !node.BlocksInput) return;
        if (!node.HitTest && node.ChildList.Count == 0) return;
        if (node.Layer is { } own && own != layer) (layer, masked) = (own, false);
        bleeds |= node.Bleeds && !masked;

        var rect = node.RectIn(parentRect);
        var toWorld = node.LocalMatrixIn(parentRect) * parentToWorld;
        if (!masked && layer >= bestLayer && Takes(node, rect, toWorld, bleeds)) (best, bestLayer) = (node, layer);
        if (node is Mask { Enabled: true } && !Covers(rect, toWorld)) masked = true;

        foreach (var child in CollectionsMarshal.AsSpan(node.ChildList)) Visit(child, rect, toWorld, layer, masked, bleeds);
    }

    readonly bool Takes(Node node, in Rect rect, in Matrix3x2 toWorld, bool bleeds)
    {
        if (!node.HitTest || node is Graphic { Enabled: false }) return false;
        return node is Graphic { FillsWindow: true } || ((bleeds || Screen.Rect.Contains(point)) && Covers(rect, toWorld));
    }

    readonly bool Covers(in Rect rect, in Matrix3x2 toWorld) =>
        Matrix3x2.Invert(toWorld, out var toLocal) && rect.Contains(Vector2.Transform(point, toLocal));
}
