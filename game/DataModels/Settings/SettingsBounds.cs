namespace Ironfern.DataModels;

/// <summary>
/// The bounds of the settings' numbers that size a wait, a loop, a list the game keeps or a layout: each a margin over what ships and
/// what the screen can show, so that no downloaded number can stop play. A section that breaks one is refused whole, as one that does
/// not read, and the section the game had stays. Numbers that only count towards a moment, such as the games before a prompt, are free.
/// </summary>
public static class SettingsBounds
{
    /// <summary>In seconds: the bank and the end of a round wait this long with nothing to do, and one second ships.</summary>
    public const float LongestRoundPause = 10;

    /// <summary>In seconds, for each of the bank's three shapes as it is dealt; a tenth ships.</summary>
    public const float LongestDealDelay = 2;

    /// <summary>In seconds, before an ended journey gives way to the loading screen; five ship.</summary>
    public const float LongestJourneyHandover = 60;

    /// <summary>A bank shape at 1 is drawn at the board's own size, about twice what ships.</summary>
    public const float LargestBankScale = 1;

    /// <summary>In canvas units, either way: half the canvas's height, so that a lifted shape can still reach every row.</summary>
    public const float LongestDragOffset = 480;

    /// <summary>In canvas units, either way: the built-in reach of a shape dragged to the top of the screen.</summary>
    public const float LongestMaxDragOffset = 1000;

    /// <summary>In canvas units, added to a bank shape's size to make its touch area; about the canvas's width, twice what ships.</summary>
    public const float LargestShapePadding = 600;

    /// <summary>In milliseconds of one pulse; 30 ship.</summary>
    public const int LongestHaptic = 1000;

    /// <summary>A mechanic's video closes by itself after this many plays at most; four ship.</summary>
    public const int MostVideoLoops = 20;

    /// <summary>One video for each mechanic, seven of which ship.</summary>
    public const int MostVideos = 32;

    /// <summary>
    /// At 60 frames a second a snap of 60 settles on its page within a frame, so a faster one is no faster; below 0 a list could never
    /// settle, and its step would be turned inside out. 9 ship.
    /// </summary>
    public const float FastestSnap = 60;

    /// <summary>The points for one to so many lines at once; a placement clears at most 16, and six ship.</summary>
    public const int MostLineClearRewards = 64;

    /// <summary>App starts or levels listed for a rating prompt, each looked up at every chance.</summary>
    public const int MostReviewMoments = 1000;

    /// <summary>Recent classic scores kept in the player's score file and shifted after each game; three ship.</summary>
    public const int MostTrackedAttempts = 100;

    /// <summary>Difficulty ranges, each of whose generator configs is downloaded and cached; three ship.</summary>
    public const int MostDifficultyRanges = 16;

    /// <summary>What in the section breaks a bound; null when nothing does. It reads nothing but the section, so it may run on any thread.</summary>
    public static string? FaultOf(object section) => section switch
    {
        GameConfigDataModel game => Bound.First(
            Bound.AtMost(nameof(game.delayAfterNoPlaceableShapes), game.delayAfterNoPlaceableShapes, LongestRoundPause),
            Bound.AtMost(nameof(game.shapeBankSpawnDelay), game.shapeBankSpawnDelay, LongestDealDelay),
            Bound.Within(nameof(game.shapeScaleInBank), game.shapeScaleInBank, 0, LargestBankScale),
            Bound.Within(nameof(game.dragOffset), game.dragOffset, -LongestDragOffset, LongestDragOffset),
            Bound.Within(nameof(game.maxDragOffset), game.maxDragOffset, -LongestMaxDragOffset, LongestMaxDragOffset),
            Bound.Within(nameof(game.shapePadding), game.shapePadding, 0, LargestShapePadding)),
        ClassicConfigDataModel classic => Bound.AtMost(nameof(classic.noSpaceLeftDuration), classic.noSpaceLeftDuration, LongestRoundPause),
        LobbyConfig lobby =>
            Bound.AtMost(nameof(lobby.loadDelayBeforeNextJourney), lobby.loadDelayBeforeNextJourney, LongestJourneyHandover),
        HapticConfig { configValues: { } haptic } => Bound.First(
            Bound.AtMost(nameof(haptic.androidDurationInMsec), haptic.androidDurationInMsec, LongestHaptic),
            Bound.AtMost(nameof(haptic.iosDurationInMsec), haptic.iosDurationInMsec, LongestHaptic),
            Bound.AtMost(nameof(haptic.androidClearPreviewInMsec), haptic.androidClearPreviewInMsec, LongestHaptic),
            Bound.AtMost(nameof(haptic.iosClearPreviewInMsec), haptic.iosClearPreviewInMsec, LongestHaptic),
            Bound.AtMost(nameof(haptic.androidBigThumpDuration), haptic.androidBigThumpDuration, LongestHaptic),
            Bound.AtMost(nameof(haptic.iosBigThumpDuration), haptic.iosBigThumpDuration, LongestHaptic)),
        FtueVideoConfig video => Bound.First(
            Bound.AtMost(nameof(video.loopsBeforeAutoClose), video.loopsBeforeAutoClose, MostVideoLoops),
            Bound.Entries(nameof(video.configs), video.configs, MostVideos)),
        SnappingScrollDataModel snapping => Bound.Within(nameof(snapping.snapSpeed), snapping.snapSpeed, 0, FastestSnap),
        ScoreConfig score => Bound.Entries(
            nameof(ScoreConfigValues.lineClearRewards), score.alternateScoreConfig?.lineClearRewards, MostLineClearRewards),
        ReviewUsConfigDataModel review => Bound.First(
            Bound.Entries(nameof(review.showReviewUsPopupAppStarts), review.showReviewUsPopupAppStarts, MostReviewMoments),
            Bound.Entries(nameof(review.showReviewUsPopupAfterJourneyLevels), review.showReviewUsPopupAfterJourneyLevels, MostReviewMoments)),
        InvHandDdaClassicConfigDataModel difficulty => Bound.First(
            Bound.AtMost(nameof(difficulty.trackLastAttemptsCount), difficulty.trackLastAttemptsCount, MostTrackedAttempts),
            Bound.Entries(nameof(difficulty.configRanges), difficulty.configRanges, MostDifficultyRanges)),
        _ => null,
    };
}
