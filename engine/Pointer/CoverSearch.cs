using System.Runtime.InteropServices;

namespace Quadrine.Engine;

/// <summary>
/// Tells whether a node lies under a cover: a graphic that fills the window and takes the pointer, such as a popup's dimmer or a
/// screen's backdrop, that is not part of the node and is drawn over the topmost of what the node holds. What no cover lies over is on
/// top, and so is where a key press belongs.
/// </summary>
struct CoverSearch(Node target)
{
    int order;
    (int Layer, int Order)? targetTop;
    (int Layer, int Order)? highestCover;

    public static bool IsCovered(Node node)
    {
        var search = new CoverSearch(node);
        for (var i = 0; i < Stage.Scenes.Count; i++) search.Visit(Stage.Scenes[i].Root, layer: 0, takesPointer: true, insideTarget: false);
        search.Visit(Stage.Persistent.Root, layer: 0, takesPointer: true, insideTarget: false);

        // A node that is not on the stage is drawn nowhere, and so is on top of nothing.
        return search.targetTop is not { } top || search.highestCover is { } cover && cover.CompareTo(top) > 0;
    }

    /// <param name="takesPointer">Whether the subtree is drawn and hit, as the pointer sees it.</param>
    void Visit(Node node, int layer, bool takesPointer, bool insideTarget)
    {
        if (!node.Active) return;
        if (node.Layer is { } own) layer = own;
        takesPointer &= node.Visible && node.BlocksInput;
        insideTarget |= node == target;

        // The node's top is the last of what it holds to be drawn, as a popup lies on a higher layer than the node that holds it.
        var place = (layer, order++);
        if (insideTarget) targetTop = Max(targetTop, place);
        else if (takesPointer && IsCover(node)) highestCover = Max(highestCover, place);

        foreach (var child in CollectionsMarshal.AsSpan(node.ChildList)) Visit(child, layer, takesPointer, insideTarget);
    }

    static (int, int) Max((int, int)? highest, (int, int) place) => highest is { } known && known.CompareTo(place) > 0 ? known : place;

    static bool IsCover(Node node) => node is Graphic { FillsWindow: true, HitTest: true, Enabled: true };
}
