namespace Zandrel.Popups;

/// <summary>Due where GDPR applies, until the player has answered either way. A game derives from it to supply the screen.</summary>
public class GDPRPopup : Popup
{
    const string AppliesForGDPRPrefsKey = "QRB_PopupManager_AppliesForGDPR";

    public GDPRPopup() => SDKCore.GameServer.RegisterInitCallHandler(InitCallHandler);

    public override string Name => "GDPR";

    /// <summary>What the last init call said, in this run or an earlier one.</summary>
    public bool AppliesForGDPR => PrefsEx.GetBool(AppliesForGDPRPrefsKey);

    public override bool IncrementAppStartCount() => AppliesForGDPR;

    public override bool ShouldShow(PopupsTriggerConfigHelper.TriggerCondition condition)
    {
        if (!base.ShouldShow(condition)) return false;

        var hasAnswered = SDKCore.DataRegulations.HasGDPRConsentStatus;
        PopupsLog.Info($"> AppliesForGDPR: {AppliesForGDPR} HasGDPRConsentStatus: {hasAnswered}");
        return AppliesForGDPR && !hasAnswered;
    }

    void InitCallHandler(InitCallResponse response) => PrefsEx.SetBool(AppliesForGDPRPrefsKey, response.DataRegulations is { GDPR: true });
}
