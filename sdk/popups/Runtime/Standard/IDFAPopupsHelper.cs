/*
 * Runs up to three dialogs in a row, each behind its own remote config flag, and reports each to
 * analytics as shown and then as accepted or declined. ShowSequence awaits them in order; the
 * explainer and the rehearsal go through ShowPopup, while the native question waits for the
 * plugin's callback itself. A step whose flag is off counts as passed. Nothing is kept here
 * between calls, so the flags are read afresh for each sequence.
 */
using Values = System.Collections.Generic.Dictionary<string, object?>;

namespace Zandrel.Popups;

/// <summary>The way to the tracking permission: an explainer, a rehearsal of the system's question, and then the question.</summary>
public static class IDFAPopupsHelper
{
    public const string TypeExplainer = "explainer";
    public const string TypePreEmptive = "pre_emptive";
    public const string TypeNative = "native";

    const string PreEmptiveKey = "Native/TrackingUsageDescription";

    public static bool ShouldShowExplainerPopup => SDKCore.RemoteConfig.GetBool("ios_idfa_explainer_popup_enabled");

    public static bool ExplainerAcceptsGDPR => SDKCore.RemoteConfig.GetBool("ios_idfa_explainer_popup_accepts_gdpr");

    public static bool ShouldShowPreEmptivePopup => SDKCore.RemoteConfig.GetBool("ios_idfa_fake_native_popup_enabled");

    public static bool ShouldShowNativePopup => SDKCore.RemoteConfig.GetBool("ios_idfa_native_popup_enabled");

    /// <summary>A refusal ends it, since the system asks its own question only once.</summary>
    public static async Task ShowSequence(string source)
    {
        // With the flag off, && skips the dialog and the condition is false, so the sequence moves
        // on: with only the last two flags on, it starts at the rehearsal.
        if (ShouldShowExplainerPopup && !await ShowExplainerPopup(source)) return;
        if (ShouldShowPreEmptivePopup && !await ShowPreEmptivePopup(source)) return;
        if (ShouldShowNativePopup) await ShowNativePopup(source);
    }

    public static async Task<bool> ShowExplainerPopup(string source)
    {
        var payload = new Values { ["type"] = "att_explainer_popup" };
        // Read once, so that the view event and the consent below agree even if the remote config
        // changes while the dialog is open.
        var givesConsent = ExplainerAcceptsGDPR;
        if (givesConsent) SDKCore.Analytics.LogEvent(AnalyticEvents.GDPRView, payload);

        var accepted = await ShowPopup(source, TypeExplainer, Text("title"), Text("body"), Text("button"), null);
        if (accepted && givesConsent)
        {
            SDKCore.DataRegulations.GDPRConsentStatus = true;
            SDKCore.Analytics.LogEvent(AnalyticEvents.GDPRConsent, payload);
        }

        return accepted;

        // For the role "title" this looks up "Native/explainer_title_1" and passes along the
        // remote value of "ios_idfa_explainer_title_translation_key".
        static string Text(string role) => LocalizationHelper.GetLocalizedString(
            $"Native/explainer_{role}_1", SDKCore.RemoteConfig.GetString($"ios_idfa_explainer_{role}_translation_key"));
    }

    public static Task<bool> ShowPreEmptivePopup(string source)
    {
        return ShowPopup(source, TypePreEmptive, Text("_title"), Text(""), Text("_yes"), Text("_no"));

        // The system's own question, which this one resembles, comes in the device's language.
        static string Text(string suffix) => LocalizationHelper.GetLocalizedString(PreEmptiveKey + suffix, useDeviceLanguage: true);
    }

    public static async Task<bool> ShowNativePopup(string source)
    {
        // Null means no answer yet. The callback fills it in and the loop below looks once a
        // frame, so the task completes only after the callback has run.
        IDFAPlugin.Status? status = null;
        IDFAPlugin.RequestAuthorization(answer => status = answer);
        LogScreenShow(source, TypeNative);
        while (status is null) await Clock.NextFrame();

        // Any status other than Authorized is reported as a decline.
        var accepted = status == IDFAPlugin.Status.Authorized;
        LogScreenInteraction(TypeNative, accepted);
        // Not awaited, so the caller gets the answer without waiting for the refresh.
        if (accepted) IDFAHelper.ForceRefresh().Forget();
        return accepted;
    }

    /// <summary>Without a text for "no" there is one button, and closing the dialog accepts it.</summary>
    public static async Task<bool> ShowPopup(string source, string type, string title, string message, string yesText, string? noText)
    {
        LogScreenShow(source, type);
        var accepted = string.IsNullOrEmpty(noText)
            ? await NativePopups.ShowPopup(title, message, yesText)
            : await NativePopups.ShowPopup(title, message, yesText, noText);
        LogScreenInteraction(type, accepted);
        return accepted;
    }

    public static void LogScreenShow(string source, string type) =>
        SDKCore.Analytics.LogScreenShown(ScreenNames.IDFA, "type", type, new Values { ["source"] = source });

    public static void LogScreenInteraction(string type, bool accepted) => SDKCore.Analytics.LogEvent(
        AnalyticEvents.ScreenInteraction, "screen_element", accepted ? "accept" : "decline", gameType: null, ScreenNames.IDFA,
        new Values { ["type"] = type });
}
