/*
 * Applies one look and one score to arrays of labels and images, so a banner may have several of
 * each part, or none. It starts with the default look and a score of 0, and each later call to Set
 * overwrites the same parts.
 */
namespace Ironfern.TopScoreBannerModule.Controllers;

/// <summary>Dresses a banner for the record of one period.</summary>
public sealed class TopScoreBannerCtrl : Behaviour
{
    public TopScoreBannerData? defaultBannerData;
    public Label[] bannerTexts = [];
    public Label[] scoreTexts = [];
    public Image[] iconImages = [];
    public Image[] backgroundImages = [];
    public Image[] highlightImages = [];
    public Image[] glowImages = [];

    public void Set(TopScoreBannerData? topScoreBannerData, int score)
    {
        // Without data the banner keeps what it showed, score included.
        if (topScoreBannerData is not { } look) return;

        foreach (var text in bannerTexts) (text.Text, text.Color) = (Translations.Get(look.bannerText), look.textColor);
        foreach (var text in scoreTexts) text.Text = $"{score}";
        foreach (var image in iconImages) image.Sprite = look.iconSprite;
        foreach (var image in backgroundImages) image.Color = look.backgroundColor;
        foreach (var image in highlightImages) image.Color = look.highlightColor;
        foreach (var image in glowImages) image.Color = look.glowColor;
    }

    protected override void OnCreated() => Set(defaultBannerData, 0);
}
