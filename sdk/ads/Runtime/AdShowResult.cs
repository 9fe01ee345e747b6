namespace Zandrel.Ads;

/// <summary>The answer to a show. Its task tells that an interstitial has closed, or whether a video's reward was earned.</summary>
public readonly record struct AdShowResult(bool WasShown, AdInfo? AdInfo, Task<bool> Task)
{
    public static AdShowResult NotShown => new(false, null, System.Threading.Tasks.Task.FromResult(false));
}
