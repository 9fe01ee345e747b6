namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>A picture, and others that show the same sprite, kept in the proportions of its sprite.</summary>
public sealed class ImageWithAspectRatioFilterCtrl : Behaviour
{
    public required Image _imgMask;
    public Image[] _additionalMasks = [];
    public AspectFitter? _aspectRatioFitter;

    bool _fitterEnabled = true;

    public void SetImageSprite(Sprite? spriteValue)
    {
        _imgMask.Sprite = spriteValue;
        foreach (var image in _additionalMasks) image.Sprite = spriteValue;
    }

    /// <summary>Without a fitter, the images keep their proportions themselves.</summary>
    public void UpdateAspectRatioFitterBasedOnCurrentImage()
    {
        if (GetTexture2D() is not { } texture) return;

        if (_aspectRatioFitter is not null && _fitterEnabled) _aspectRatioFitter.Ratio = texture.Width / (float)texture.Height;
        foreach (var image in _additionalMasks.Prepend(_imgMask)) image.PreserveAspect = _fitterEnabled;
    }

    public void SetAspectRatioFilterEnabled(bool isEnabled)
    {
        _fitterEnabled = isEnabled;
        if (_aspectRatioFitter is not null) _aspectRatioFitter.Enabled = isEnabled;
    }

    public Texture? GetTexture2D() => _imgMask.Sprite?.Texture;

    public Image GetImage() => _imgMask;
}
