namespace Ironfern.ScreenModule;

/// <summary>
/// What a capture looks through: it frames a node, the middle of it as wide or as high as its shorter side and in the proportions of
/// its target picture, and draws that into the picture.
/// </summary>
public sealed class CaptureCamera
{
    /// <summary>The picture that <see cref="Render"/> draws into. Whoever gives it one destroys it.</summary>
    public RenderTarget? TargetTexture { get; set; }

    /// <param name="zoom">How many of the frame's units one pixel of the picture covers.</param>
    public void Render(Node frame, float zoom)
    {
        if (TargetTexture is not { } picture) return;

        var ownSize = frame.SizeDelta;
        try
        {
            frame.SizeDelta += new Vector2(picture.Width, picture.Height) * zoom - frame.Size;
            picture.Draw(frame);
        }
        finally
        {
            frame.SizeDelta = ownSize;
        }
    }
}
