using Zandrel;
using Zandrel.Popups;

namespace Ironfern.ZandrelPopupsModule;

/// <summary>The rule for a notice of the privacy policy that shows once. The game does not register it.</summary>
public sealed class PrivacyPolicyConsentPopup : Popup
{
    const string WasShownPrefsKey = "PrivacyPolicyPopupWasShownPrefsKey";

    public override string Name => "Privacy_Policy";

    public bool WasShown
    {
        get => PrefsEx.GetBool(WasShownPrefsKey);
        set => PrefsEx.SetBool(WasShownPrefsKey, value);
    }

    public override bool ShouldShow(PopupsTriggerConfigHelper.TriggerCondition condition) => base.ShouldShow(condition) && !WasShown;
}
