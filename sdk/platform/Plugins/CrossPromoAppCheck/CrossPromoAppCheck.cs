namespace Zandrel;

/// <summary>Asks the device whether another app is installed.</summary>
public static class CrossPromoAppCheck
{
    /// <param name="url">For platforms that know an app only by its URL scheme; this one knows it by its id.</param>
    public static bool CheckIfInstalled(string bundleId, string url) => Providers.Current.Packages.IsInstalled(bundleId);
}
