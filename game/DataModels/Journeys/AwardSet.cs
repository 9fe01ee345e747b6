namespace Ironfern.DataModels;

/// <summary>One journey's awards, one for each lobby page, with all that is needed to show them after the journey is gone.</summary>
public sealed class AwardSet
{
    public string journeyTitle = "";

    // In ticks of local time; 0 until the journey is started.
    public long journeyStart;
    public long journeyEnd;

    public string bannerMainColor = "";
    public string bannerHighlightColor = "";
    public string bannerTextColor = "";
    public string bannerTextUnderlayColor = "";
    public string assetBundleMain = "";
    public string assetBundleRewards = "";

    /// <summary>The last page whose award was won; -1 before the first.</summary>
    public int lastCollectedIndex = -1;

    /// <summary>The journey's id.</summary>
    public int gameServerJourneyVariantId;

    public int gameServerJourneyPriority;
    public JourneyTypes gameServerJourneyType;

    /// <summary>-1 when no award pictures are known.</summary>
    public int totalAwards;

    /// <summary>For each page, a sprite of the rewards bundle; empty for a page without an award.</summary>
    public string[] awardNames = [];

    /// <summary>For each page, how many levels it has.</summary>
    public int[] pages = [];

    public string appVersion = "";

    public bool IsSet => gameServerJourneyVariantId > 0 && gameServerJourneyPriority > 0 && journeyStart != 0 && journeyEnd != 0;
}
