namespace Quadrine.Tests.Play;

/// <summary>Where a node's drawing lies in a picture of the window: the pixels that change when it is not drawn.</summary>
static class Ink
{
    /// <summary>The windows that players are seen to use: tall, wide and nearly square.</summary>
    public static readonly (int Width, int Height)[] Windows = [(540, 960), (1200, 480), (720, 1150)];

    /// <summary>How many pixels of the first node's drawing lie less than that many units from the box around the second's.</summary>
    public static int Crowding(Node near, Node other, (int Width, int Height) window, float units)
    {
        var theirs = Of(other, window, without: near);
        Assert.True(theirs.Box is not null, $"{other.Name} is drawn");
        return Of(near, window).Crowding(theirs.Box.Value, units);
    }

    public static Drawing Of(Node node, (int Width, int Height) window)
    {
        var drawing = new Drawing(Changed(Picture(window), node, window), window);
        Assert.True(drawing.Box is not null, $"{node.Name} is drawn");
        return drawing;
    }

    /// <summary>What the node draws while another is hidden, so that a drawing lying over it does not cut it short.</summary>
    public static Drawing Of(Node node, (int Width, int Height) window, Node without) => Of(new[] { node }, window, without)[0];

    /// <summary>
    /// What each of the nodes draws while another is hidden; a node that a screen covers draws nothing, and has no
    /// <see cref="Drawing.Box"/>.
    /// </summary>
    public static List<Drawing> Of(IEnumerable<Node> nodes, (int Width, int Height) window, Node without)
    {
        without.Visible = false;
        try
        {
            var bare = Picture(window);
            return [.. nodes.Select(node => new Drawing(Changed(bare, node, window), window))];
        }
        finally
        {
            without.Visible = true;
        }
    }

    /// <summary>The pixels of one node's drawing in a picture of a window, and the box around them.</summary>
    public sealed class Drawing
    {
        readonly bool[] _drawn;
        readonly (int Width, int Height) _window;

        public Drawing(bool[] drawn, (int Width, int Height) window)
        {
            (_drawn, _window) = (drawn, window);
            var (left, right, bottom, top) = (int.MaxValue, -1, int.MaxValue, -1);
            for (var i = 0; i < drawn.Length; i++)
            {
                if (!drawn[i]) continue;
                (left, right) = (Math.Min(left, i % window.Width), Math.Max(right, i % window.Width));
                (bottom, top) = (Math.Min(bottom, i / window.Width), Math.Max(top, i / window.Width));
            }

            Box = right < 0 ? null : new Box(left, right, bottom, top);
        }

        /// <summary>None when nothing is drawn.</summary>
        public Box? Box { get; }

        /// <summary>How many of these pixels lie less than that many units from the box.</summary>
        public int Crowding(Box box, float units)
        {
            var (width, height) = _window;
            var reach = (int)MathF.Ceiling(units * MathF.Min((float)width / Screen.Width, (float)height / Screen.Height));
            return _drawn.Where((drawn, i) => drawn
                && i % width >= box.Left - reach && i % width <= box.Right + reach
                && i / width >= box.Bottom - reach && i / width <= box.Top + reach).Count();
        }
    }

    /// <summary>A box in a picture of a window, in pixels from its top left.</summary>
    public readonly record struct Box(int Left, int Right, int Bottom, int Top);

    static bool[] Changed(Color[] shown, Node node, (int Width, int Height) window)
    {
        node.Visible = false;
        var without = Picture(window);
        node.Visible = true;
        return [.. shown.Zip(without, (with, bare) => with != bare)];
    }

    static Color[] Picture((int Width, int Height) window)
    {
        var picture = Renderer.Capture(window.Width, window.Height);
        var pixels = picture.GetPixels();
        picture.Destroy();
        return pixels;
    }
}
