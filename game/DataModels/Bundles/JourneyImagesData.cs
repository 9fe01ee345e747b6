namespace Ironfern.DataModels;

/// <summary>The pictures of a journey, gathered at run time from its bundle.</summary>
public sealed class JourneyImagesData : DataAsset
{
    public JourneyImageData[] journeyImages = [];
}

public sealed class JourneyImageData
{
    public Sprite? image;
    public string? description;
    public int levelNumber;
}
