using ConsentPlatform = Zandrel.GoogleCMP.GoogleCMP;

namespace Zandrel.Popups;

/// <summary>Shows the consent platform's form, and stores its answer as the player's consent status.</summary>
public class GoogleCMPPopup : Popup
{
    public override string Name => "Google_CMP";

    public override bool IncrementAppStartCount() => base.IncrementAppStartCount() && ConsentPlatform.ConsentRequired;

    public override bool ShouldShow(PopupsTriggerConfigHelper.TriggerCondition condition)
    {
        if (!base.ShouldShow(condition)) return false;

        var isRequired = ConsentPlatform.ConsentRequired;
        PopupsLog.Info($"> ConsentRequired: {isRequired}");
        return isRequired;
    }

    public override async Task Show(string source)
    {
        PopupsLog.Info($"GoogleCMPPopup.Show({source})");
        SDKCore.Analytics.LogEvent(AnalyticEvents.GDPRView, NewPayload());
        await ConsentPlatform.ShowPopup();

        var hasConsent = ConsentPlatform.TCStringHasConsent;
        PopupsLog.Info($"GoogleCMPPopup.Show({source}) Consent: {hasConsent}");
        SDKCore.DataRegulations.GDPRConsentStatus = hasConsent;
        if (!hasConsent) return;

        var payload = NewPayload();
        payload["tcstring"] = ConsentPlatform.TCString;
        SDKCore.Analytics.LogEvent(AnalyticEvents.GDPRConsent, payload);
    }

    static Dictionary<string, object?> NewPayload() => new() { ["type"] = "google_cmp_popup" };
}
