using SkiaSharp;

namespace Quadrine.Playtest;

/// <summary>Takes pictures of the stage; without it a headless run draws nothing.</summary>
public static class Camera
{
    const int Width = Screen.Width / 2;
    const int Height = Screen.Height / 2;
    const int StripWidth = Screen.Width / 4;
    const int StripHeight = Screen.Height / 4;
    const int StripGap = 4;
    const int LongestStrip = 60;

    /// <summary>A 540×960 PNG.</summary>
    public static void Shot(string file) => Shot(file, Width, Height);

    /// <summary>A PNG of what a window of that size shows, with the margins of a window of another shape than the screen.</summary>
    public static void Shot(string file, int width, int height)
    {
        if (width is < 1 or > 4 * Screen.Width || height is < 1 or > 4 * Screen.Height)
            throw new PlaytestException($"A picture is 1 to {4 * Screen.Width} wide and 1 to {4 * Screen.Height} high.");
        Save(Renderer.Capture(width, height), file);
    }

    /// <summary>Lets that many seconds pass and sets pictures from their start to their end side by side.</summary>
    public static void Strip(string file, int count, double seconds)
    {
        if (count is < 2 or > LongestStrip) throw new PlaytestException($"A strip holds 2 to {LongestStrip} pictures.");

        var strip = new RenderTarget(count * (StripWidth + StripGap) - StripGap, StripHeight);
        strip.Draw(canvas =>
        {
            canvas.Clear(SKColors.White);
            var stepped = 0;
            for (var i = 0; i < count; i++)
            {
                var due = (int)Math.Round(seconds * Frames.PerSecond * i / (count - 1));
                Frames.Step(due - stepped);
                stepped = due;

                var picture = Renderer.Capture(StripWidth, StripHeight);
                canvas.DrawImage(picture.Image, i * (StripWidth + StripGap), 0, SKSamplingOptions.Default);
                picture.Destroy();
            }
        });
        Save(strip, file);
    }

    static void Save(Texture picture, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, picture.EncodePng());
        picture.Destroy();
    }
}
