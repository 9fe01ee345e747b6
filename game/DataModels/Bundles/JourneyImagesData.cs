namespace Ironfern.DataModels;

/// <summary>The pictures that a journey shows at its milestones.</summary>
public sealed class JourneyImagesData : DataAsset
{
    public JourneyImageData[]? journeyImages;
}

/// <param name="levelNumber">Counted from 1.</param>
public record struct JourneyImageData(Sprite? image, string? description, int levelNumber)
{
    public readonly bool IsEmpty() => image is null && string.IsNullOrEmpty(description) && levelNumber == 0;
}
