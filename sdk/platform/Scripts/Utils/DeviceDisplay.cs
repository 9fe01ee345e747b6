namespace Zandrel;

/// <summary>The screen's size in pixels, and how many of them make a density-independent point.</summary>
public static class DeviceDisplay
{
    const float BaseDensity = 160;

    public static float width => Screen.Width;

    public static float height => Screen.Height;

    public static float scaleFactor => QRBScreen.dpi / BaseDensity;

    public static float nativeScaleFactor => scaleFactor;

    public static int statusBarHeightInPixels => 0;
}
