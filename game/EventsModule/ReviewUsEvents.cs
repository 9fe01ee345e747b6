namespace Ironfern.EventsModule;

/// <summary>When the player may be asked for a rating.</summary>
public static class ReviewUsEvents
{
    /// <summary>The lobby has built its pages and finished any reveal.</summary>
    public static Action? OnShowReviewUs;
}
