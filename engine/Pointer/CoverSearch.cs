using System.Runtime.InteropServices;

namespace Quadrine.Engine;

/// <summary>
/// Tells whether a node lies under a cover: a graphic that fills the window and takes the pointer, such as a popup's dimmer or a
/// screen's backdrop, that is not part of the node and is drawn over the topmost of what the node holds. What no cover lies over is on
/// top, and so is where a key press belongs. A subtree on its way out (<see cref="Node.Leaving"/>) covers what it lies over, and what
/// holds it or lies within it, as long as it is there, so that a quick second press does not reach what the first uncovered.
/// </summary>
struct CoverSearch(Node target)
{
    int order;
    (int Layer, int Order)? targetTop;
    (int Layer, int Order)? highestCover;
    bool leavesWithTarget;

    public static bool IsCovered(Node node)
    {
        var search = new CoverSearch(node);
        for (var i = 0; i < Stage.Scenes.Count; i++) search.VisitRoot(Stage.Scenes[i].Root);
        search.VisitRoot(Stage.Persistent.Root);

        // A node that is not on the stage is drawn nowhere, and so is on top of nothing.
        if (search.targetTop is not { } top || search.leavesWithTarget) return true;
        return search.highestCover is { } cover && cover.CompareTo(top) > 0;
    }

    void VisitRoot(Node root) => Visit(root, layer: 0, takesPointer: true, insideTarget: false, leaving: false);

    /// <param name="takesPointer">Whether the subtree is drawn and hit, as the pointer sees it.</param>
    /// <param name="leaving">Whether the subtree is on its way out.</param>
    void Visit(Node node, int layer, bool takesPointer, bool insideTarget, bool leaving)
    {
        if (!node.Active) return;
        if (node.Layer is { } own) layer = own;
        takesPointer &= node.Visible && node.BlocksInput;
        insideTarget |= node == target;
        leaving |= node.Leaving;

        // The node's top is the last of what it holds to be drawn, as a popup lies on a higher layer than the node that holds it.
        var place = (layer, order++);
        if (insideTarget) targetTop = Max(targetTop, place);
        else if (leaving || takesPointer && IsCover(node)) highestCover = Max(highestCover, place);
        leavesWithTarget |= insideTarget && leaving;

        foreach (var child in CollectionsMarshal.AsSpan(node.ChildList)) Visit(child, layer, takesPointer, insideTarget, leaving);
    }

    static (int, int) Max((int, int)? highest, (int, int) place) => highest is { } known && known.CompareTo(place) > 0 ? known : place;

    static bool IsCover(Node node) => node is Graphic { FillsWindow: true, HitTest: true, Enabled: true };
}
