namespace Quadrine.Engine;

/// <summary>The virtual screen. Screen, pointer and world units are the same; the origin is bottom left and Y is up.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>Units to the inch on the hand-held screen that the layout is drawn for.</summary>
    public const float Dpi = 420;

    public static readonly Vector2 Size = new(Width, Height);
    public static readonly Rect Rect = new(0, 0, Width, Height);

    /// <summary>All that the window shows: the screen, and the margins of a window of another shape.</summary>
    public static Rect Visible { get; set; } = Rect;

    public static Rect SafeArea { get; set; } = Rect;

    /// <summary>Whether the host keeps the display from going to sleep.</summary>
    public static bool KeepAwake { get; set; }
}
