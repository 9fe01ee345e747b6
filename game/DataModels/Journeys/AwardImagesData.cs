namespace Ironfern.DataModels;

/// <summary>The pictures of a journey's awards.</summary>
public sealed class AwardImagesData : DataAsset
{
    public string? awardGraphicsUri;
    public AwardImage[]? awardImages;
}

/// <param name="levelNumber">The level, counted from 1, whose win earns the award.</param>
public record struct AwardImage(Sprite? image, int levelNumber, bool didFixedForNewLobby)
{
    public readonly bool IsEmpty() => this == default;
}
