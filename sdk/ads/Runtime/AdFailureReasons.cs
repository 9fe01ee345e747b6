/*
 * Gives each cause one constant text, so code can compare or log reasons without retyping them.
 */
namespace Zandrel.Ads;

/// <summary>Why a show did not start.</summary>
public static class AdFailureReasons
{
    public const string ShouldShowCheckFailed = "ShouldShowForPlacement returned false";
    public const string NotInitialized = "Not initialized";
    public const string NotEnabled = "Not enabled";
    public const string NothingToShow = "No ad to show";
}
