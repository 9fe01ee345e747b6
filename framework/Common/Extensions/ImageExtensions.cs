/// <summary>The alpha of an image's own tint.</summary>
public static class ImageExtensions
{
    public static void SetAlpha(this Graphic image, float alpha) => image.Opacity = alpha;

    public static float GetAlpha(this Graphic image) => image.Opacity;
}
