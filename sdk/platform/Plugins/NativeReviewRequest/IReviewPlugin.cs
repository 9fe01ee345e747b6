namespace Zandrel;

/// <summary>The store's in-app review sheet.</summary>
public interface IReviewPlugin
{
    void RequestReview();
}
