namespace Ironfern.DataModels;

/// <summary>How the banner of one period's record looks.</summary>
public sealed class TopScoreBannerData
{
    public required ScoreTypes scoreType;

    /// <summary>A translation key.</summary>
    public required string bannerText;

    public required Sprite iconSprite;
    public Color backgroundColor;
    public Color highlightColor;
    public Color textColor = Color.White;
    public Color glowColor;
}
