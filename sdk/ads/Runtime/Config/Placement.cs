namespace Zandrel.Ads;

/// <summary>The rules for interstitials at one moment of the game.</summary>
public class Placement
{
    public const int NeverBackToBack = -1;

    public float InterstitialProbability;

    /// <summary>How many single shows come before a post-bid advert is followed at once by a second one.</summary>
    public int BackToBackFrequency = NeverBackToBack;

    public Restrictions? Restrictions;
}

public class Restrictions
{
    public NewcomersRestriction? NewcomersRestrictions;
    public FrequencyRestrictions? FrequencyRestrictions;
    public ImpressionRestrictions? ImpressionRestrictions;
}

/// <summary>Spares a new player the first interstitials and the first seconds.</summary>
public class NewcomersRestriction
{
    public bool FirstSessionOnly;
    public int BlockFirstImpressions;
    public float BlockFirstSeconds;
    public bool TimeCountsInBackground;
}

public class FrequencyRestrictions
{
    /// <summary>"and" or "or"; anything else refuses.</summary>
    public string? Operator;

    public List<Group?>? Groups;
}

public class Group
{
    /// <summary>"and" or "or"; anything else refuses.</summary>
    public string? Operator;

    public List<Rule?>? Rules;
}

/// <summary>The least time, or the least growth of one of the game's counters, between two interstitials.</summary>
public class Rule
{
    public string? Type;
    public float MinTimeBetweenInterstitials;

    /// <summary>Seconds added to the least time by each interstitial of this run.</summary>
    public float MinTimeAdjustment;

    /// <summary>Caps the adjusted time, unless it is 0.</summary>
    public float MinTimeMaxValue;

    /// <summary>The placements whose shows restart the timer; also "any", "any_int" and "any_rv".</summary>
    public List<string>? MinTimePlacements;

    public string? Key;
    public int MinCountBetweenInterstitials;
    public bool TimerCountsInBackground;
    public bool ResetTimerAfterRewardedVideo;
    public bool ResetTimerAfterInterstitial = true;
}

public class ImpressionRestrictions
{
    public double MinCpmValue;
}
