/*
 * Asks the package plugin for this app's version code and formats it independently of culture.
 */
using System.Globalization;

namespace Zandrel;

/// <summary>The app's version code.</summary>
public static class BuildNumber
{
    public static string GetBuildNumber() =>
        Providers.Current.Packages.GetVersionCode(App.Identifier).ToString(CultureInfo.InvariantCulture);
}
