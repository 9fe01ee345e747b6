namespace Zandrel;

/// <summary>The player's stored GDPR consent.</summary>
public class DataRegulationsManager
{
    public const string GDPRConsentStatusPrefsKey = "QRB_AdManager_GDPRConsentStatus";

    /// <summary>Raised whenever the status is set, also to the value that it had.</summary>
    public event Action<bool>? GDPRConsentStatusChanged;

    public bool HasGDPRConsentStatus => Prefs.Has(GDPRConsentStatusPrefsKey);

    public bool GDPRConsentStatus
    {
        get => PrefsEx.GetBool(GDPRConsentStatusPrefsKey);
        set
        {
            PrefsEx.SetBool(GDPRConsentStatusPrefsKey, value);
            GDPRConsentStatusChanged?.Invoke(value);
        }
    }
}
