namespace Zandrel.GoogleCMP;

/// <summary>The bridge to the consent platform and its form. What the plugin throws reaches the caller.</summary>
public static class GoogleCMP
{
    internal const string Tag = "[QRBSDK][GoogleCMP] ";

    static GoogleCMPCallback? callback;

    /// <summary>What the last form returned.</summary>
    public static string? TCString { get; private set; }

    public static bool ConsentRequired
    {
        get
        {
            callback ??= CreateCallback();
            return InternalConsentRequired;
        }
    }

    /// <summary>0 for a string that cannot be read.</summary>
    public static int TCStringPurposesConsentsCount
    {
        get
        {
            if (ConsentString.ReadPurposes(TCString) is { } purposes) return purposes.Length;

            Log.Info($"{Tag}Exception during TCString parsing");
            return 0;
        }
    }

    public static bool TCStringHasConsent => TCStringPurposesConsentsCount > 0;

    static bool InternalConsentRequired => Providers.Current.Consent.GetConsentRequired();

    static bool RequestConsentInfoUpdateFinished => Providers.Current.Consent.GetRequestConsentInfoUpdateFinished();

    public static async Task ShowPopup()
    {
        callback ??= CreateCallback();
        await callback.OnRequestConsentInfoUpdate.Task;

        callback.OnFormPresenation = new();
        InternalShowCMPPopup();
        TCString = await callback.OnFormPresenation.Task;
    }

    static void InternalShowCMPPopup() => Providers.Current.Consent.ShowCMPPopup();

    static GoogleCMPCallback CreateCallback()
    {
        var receiver = new GoogleCMPCallback();
        new Node(GoogleCMPCallback.NodeName) { receiver }.SurviveSceneLoads();

        // The platform's own message may have gone out before there was a node to take it.
        if (RequestConsentInfoUpdateFinished) receiver.OnRequestConsentInfoUpdate.TrySetResult(true);
        return receiver;
    }
}
