namespace Ironfern.AwardsModule.Controllers;

/// <summary>One award's picture. Every image under the main one, such as a shadow or a silhouette, shows the same sprite.</summary>
public sealed class AwardImageCtrl : Behaviour
{
    public required Node mainImage;

    List<Image>? _images;

    public void Init(AwardImage image) => SetAwardImages(image.image);

    public void SetAwardImages(Sprite? sprite)
    {
        foreach (var image in Images()) Show(image, sprite);
    }

    public void SetImageActive(bool isActive) => mainImage.Active = isActive;

    /// <summary>An award whose picture is never found stays hidden, rather than showing what the template left.</summary>
    protected override void OnCreated()
    {
        foreach (var image in Images().Where(image => image.Sprite is null)) image.Enabled = false;
    }

    IEnumerable<Image> Images()
    {
        foreach (var image in _images ??= mainImage.FindAll<Image>(includeInactive: true)) yield return image;
        if (Node is Image own) yield return own;
    }

    // Without a sprite an image would be a plain rectangle.
    static void Show(Image image, Sprite? sprite) => (image.Sprite, image.Enabled) = (sprite, sprite is not null);
}
