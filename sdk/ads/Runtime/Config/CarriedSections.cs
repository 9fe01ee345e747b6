namespace Zandrel.Ads;

// Sections that the server may send in the ads document and that nothing here acts on.

public class BadgesConfig
{
    public Dictionary<string, object?>? Badges;
}

public class PauseDuration
{
    public float Min;
    public float Max;
}

public class AppHarbrConfig
{
    public string? IOSSdkKey;
    public string? AndroidSdkKey;
    public InterstitialTimeLimit? InterstitialTimeLimit;
}

public class InterstitialTimeLimit
{
    public int Time;
    public bool AllNetworks;
    public List<string>? Networks;
}
