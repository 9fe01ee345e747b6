namespace Ironfern.DataModels;

/// <summary>When the player is asked for a rating, and where a low one goes.</summary>
public sealed class ReviewUsConfigDataModel
{
    public bool showReviewButtonInSettings;
    public int startingStarRating;
    public int sendSupportIfStarsLessOrEqualTo;
    public int[]? showReviewUsPopupAppStarts;

    /// <summary>Level numbers, counted from 1.</summary>
    public int[]? showReviewUsPopupAfterJourneyLevels;

    public int showReviewUsPopupAfterClassicGames;
    public int minutesBetweenReviewUsPopups;
}
