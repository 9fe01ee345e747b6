namespace Zandrel;

/// <summary>Asks the store for its review sheet. Whether one is shown is never reported.</summary>
public static class NativeReviewRequest
{
    public static void RequestReview() => Providers.Current.Review.RequestReview();
}
