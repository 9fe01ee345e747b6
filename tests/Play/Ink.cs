namespace Quadrine.Tests.Play;

/// <summary>Where a node's drawing lies in a picture of the window: the pixels that change when it is not drawn.</summary>
static class Ink
{
    /// <summary>The windows that players are seen to use: tall, wide and nearly square.</summary>
    public static readonly (int Width, int Height)[] Windows = [(540, 960), (1200, 480), (720, 1150)];

    /// <summary>How many pixels of the first node's drawing lie less than that many units from the box around the second's.</summary>
    public static int Crowding(Node near, Node other, (int Width, int Height) window, float units)
    {
        var (mine, theirs) = (Of(near, window), Of(other, window));
        Assert.True(mine.Contains(true) && theirs.Contains(true), $"{near.Name} and {other.Name} are both drawn");

        var (width, height) = window;
        var reach = (int)MathF.Ceiling(units * MathF.Min((float)width / Screen.Width, (float)height / Screen.Height));
        var (left, right, bottom, top) = (width, -1, height, -1);
        for (var i = 0; i < theirs.Length; i++)
        {
            if (!theirs[i]) continue;
            (left, right) = (Math.Min(left, i % width), Math.Max(right, i % width));
            (bottom, top) = (Math.Min(bottom, i / width), Math.Max(top, i / width));
        }

        return mine.Where((drawn, i) => drawn
            && i % width >= left - reach && i % width <= right + reach
            && i / width >= bottom - reach && i / width <= top + reach).Count();
    }

    static bool[] Of(Node node, (int Width, int Height) window)
    {
        var shown = Picture(window);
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
