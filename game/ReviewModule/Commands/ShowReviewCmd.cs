using Zandrel;

namespace Ironfern.ReviewModule.Commands;

/// <summary>Asks the store for its own review sheet at once.</summary>
public static class ShowReviewCmd
{
    public static void Execute() => NativeReviewRequest.RequestReview();
}
