namespace Quadrine.Engine;

/// <summary>Chainable set-up, so that a scene file places a node in the expression that makes it.</summary>
public static class NodeSetup
{
    extension<T>(T node) where T : Node
    {
        /// <summary>Adds children and behaviours.</summary>
        public T With(params IEnumerable<SceneObject> items)
        {
            node.Add(items);
            return node;
        }

        /// <summary>Gives the node a fixed size; one that filled its parent is anchored to the parent's centre.</summary>
        /// <remarks>For a label or a layout, a side of 0 follows the content.</remarks>
        public T Sized(float width, float height)
        {
            (node as IFitsContent)?.Fit = (width == 0 ? Fit.Width : Fit.None) | (height == 0 ? Fit.Height : Fit.None);
            node.AnchorMin = node.AnchorMax = (node.AnchorMin + node.AnchorMax) / 2;
            node.SizeDelta = new Vector2(width, height);
            return node;
        }

        public T Sized(float side) => node.Sized(side, side);

        public T At(float x, float y)
        {
            node.AnchoredPosition = new Vector2(x, y);
            return node;
        }

        /// <summary>Places the pivot relative to one point of the parent.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            node.AnchorMin = node.AnchorMax = anchor;
            return node.At(x, y);
        }

        /// <summary>Fills the parent but for a margin; a negative margin overhangs it.</summary>
        public T Stretched(float margin = 0) => node.Stretched(margin, margin, margin, margin);

        public T Stretched(float left, float top, float right, float bottom)
        {
            (node as IFitsContent)?.Fit = Fit.None;
            (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
            node.SizeDelta = new Vector2(-left - right, -top - bottom);
            node.AnchoredPosition = new Vector2(left, bottom) + node.SizeDelta * node.Pivot;
            return node;
        }

        public T Pivoted(Vector2 pivot)
        {
            node.Pivot = pivot;
            return node;
        }

        public T Scaled(float scale) => node.Scaled(scale, scale);

        public T Scaled(float x, float y)
        {
            node.Scale = new Vector2(x, y);
            return node;
        }

        public T Rotated(float degrees)
        {
            node.Rotation = degrees;
            return node;
        }

        public T Faded(float alpha)
        {
            node.Alpha = alpha;
            return node;
        }

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        public T OnLayer(int layer)
        {
            node.Layer = layer;
            return node;
        }

        public T OutsideLayout()
        {
            node.IgnoresLayout = true;
            return node;
        }

        public T Inactive()
        {
            node.Active = false;
            return node;
        }
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static Label Aligned(this Label label, Vector2 alignment)
    {
        label.Alignment = alignment;
        return label;
    }
}
