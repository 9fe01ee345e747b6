using System.Globalization;

namespace Ironfern.AppModule;

/// <summary>Sets the frame rate and the number format, before the first scene.</summary>
public static class AppInitHandler
{
    /// <summary>So high that only the display sets the pace.</summary>
    const int Uncapped = 10000;

    public static void OnBeforeSplashScreen()
    {
        App.TargetFrameRate = Uncapped;
        SetCultureInfo();
    }

    static void SetCultureInfo()
    {
        var culture = (CultureInfo)CultureInfo.CurrentCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ".";
        CultureInfo.CurrentCulture = culture;
    }
}
