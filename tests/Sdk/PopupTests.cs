/*
 * Checks which popups are shown, in what order and with what result, from the trigger rules in the
 * remote settings to the consent, tracking and notification dialogs. Configure writes order and
 * triggers as local overrides, and Run then registers popups, counts the app start and begins the
 * sequence. The task from Run lasts until the popups shown have closed, so tests that expect a
 * dialog tap it before waiting for that task. PopupManager.Instance and the SDK's settings are
 * shared state, which is why the tests run as FreshFact or FreshTheory where they touch them.
 */
using Quadrine.Composition;
using Quadrine.StandIns;
using Zandrel;
using Zandrel.GoogleCMP;
using Zandrel.Popups;
using Zandrel.PushNotifications;

namespace Quadrine.Tests.Sdk;

public class PopupTests
{
    const string FirstStart = """{ "Conditions": [{ "AppStart": [1], "GameStart": [0] }] }""";

    /// <summary>
    /// A popup that the test closes by hand: Show hands out the Closed task, so the popup counts as
    /// open until SetResult is called.
    /// </summary>
    sealed class Notice(string name, bool resets = false) : Popup
    {
        public TaskCompletionSource Closed { get; } = new();

        public bool WasShown { get; private set; }

        public override string Name => name;

        public override bool ResetAppStartCount() => resets;

        public override Task Show(string source)
        {
            WasShown = true;
            return Closed.Task;
        }
    }

    /// <summary>
    /// The same trigger is given to each name. Configure(FirstStart, "B", "A") writes the order
    /// ["B","A"] and two equal trigger entries.
    /// </summary>
    static void Configure(string trigger, params string[] order) => SDK.RemoteConfig.SetLocalOverrides($$"""
        { "popups": { "Order": {{JSON.Serialize(order)}},
                      "PopupTriggers": { {{string.Join(", ", order.Select(name => $"\"{name}\": {trigger}"))}} } } }
        """);

    static Task Run(params Popup[] popups)
    {
        foreach (var popup in popups) PopupManager.Instance.RegisterPopup(popup);
        PopupManager.Instance.IncrementAppStartCount();
        // A second call in the same run adds nothing: a count of 4 ends at 5, not 6. FirstStart
        // relies on this, as it asks for a count of exactly 1.
        PopupManager.Instance.IncrementAppStartCount();
        return PopupManager.Instance.ShowPopups("Test");
    }

    static RecordingTracker StartSdk(string settings = "{}")
    {
        var tracker = RecordingTracker.Install();
        Backend.Connect();
        SDK.RemoteConfig.SetLocalOverrides(settings);
        Frames.Wait(1);
        // What the start itself has tracked is dropped here, so later assertions see the events of
        // the popup under test.
        tracker.Events.Clear();
        return tracker;
    }

    [FreshFact]
    public void Popups_come_in_the_configured_order_each_after_the_last_has_closed()
    {
        // "Unknown" is listed but not registered, and has to be passed over without holding up
        // "A". "C" is registered but not listed, and stays hidden.
        Configure(FirstStart, "B", "Unknown", "A");
        Notice a = new("A"), b = new("B"), unlisted = new("C");

        var run = Run(a, b, unlisted);
        Frames.Wait(1);
        Assert.Equal((false, true), (a.WasShown, b.WasShown));

        b.Closed.SetResult();
        Frames.Until(() => a.WasShown);
        // The run is still open although "B" has closed, because it also waits for "A".
        Assert.False(run.IsCompleted);

        a.Closed.SetResult();
        Frames.Run(run);
        Assert.False(unlisted.WasShown);
    }

    /// <summary>
    /// The counts are 2 and 3. The first case holds through its second condition, lower-case keys
    /// included. The second has both numbers, but in different conditions. In the third, a
    /// condition that leaves out one count does not hold, and a null entry does no harm.
    /// </summary>
    [FreshFact]
    public void A_trigger_needs_one_whole_condition_that_holds_both_counts()
    {
        (string Conditions, bool Holds)[] cases =
        [
            ("""[{ "AppStart": [1], "GameStart": [3] }, { "appstart": [2, 5], "gamestart": [3] }]""", true),
            ("""[{ "AppStart": [2], "GameStart": [0] }, { "AppStart": [1], "GameStart": [3] }]""", false),
            ("""[null, { "AppStart": [2] }, { "GameStart": [3] }]""", false),
            ("null", false),
        ];

        foreach (var (conditions, holds) in cases)
        {
            Configure($$"""{ "Conditions": {{conditions}} }""", "A");
            Assert.Equal(holds, PopupsTriggerConfigHelper.CanShowPopup("A", new(AppStart: 2, GameStart: 3)));
        }
    }

    [FreshFact]
    public void A_start_that_does_not_count_keeps_a_popups_count_unless_it_asks_to_be_reset()
    {
        const string Key = "QRB_PopupManager_AppStartCount";
        Prefs.SetString(Key, """{ "Named": 4, "Kept": 4, "Reset": 4, "Gone": 4 }""");
        Configure(FirstStart, "Named");

        // Just "Named" has a trigger, so it goes from 4 to 5. "Gone" keeps its entry although no
        // such popup is registered. At 5 the trigger for 1 does not hold, so nothing opens and the
        // task can be left alone.
        Run(new Notice("Named"), new Notice("Kept"), new Notice("Reset", resets: true));

        Assert.Equal("""{"Named":5,"Kept":4,"Reset":0,"Gone":4}""", Prefs.GetString(Key));
    }

    /// <summary>
    /// Null means that the text was refused, an empty array that it was read and grants no purpose.
    /// The first case carries a further part after a dot and is read all the same.
    /// </summary>
    [Theory]
    [InlineData("CAAAAAAAAAAAAAAAAAAAAAAAAMEAAQAAAAAAAAAAAAAA.YAAA", new[] { 1, 2, 8, 24 })]
    [InlineData("CAAAAAAAAAAAAAAAAAAAAAAA_wAAAP__AAAAAAAAAAAA", new int[0])]
    [InlineData("BAAAAAAAAAAAAAAAAAAAAAAAAMEAAAAAAAAAAAAAAAAA", null)]
    [InlineData("CAAAAAAAAAAAAAAAAAAAAAAAAMEA", null)]
    [InlineData("CAAAAAAAAA!!AAAAAAAAAAAAAMEAAAAAAAAAAAAAAAAA", null)]
    [InlineData(null, null)]
    public void Only_the_purpose_bits_of_a_sound_version_2_string_count_as_consent(string? text, int[]? purposes) =>
        Assert.Equal(purposes, ConsentString.ReadPurposes(text));

    [FreshTheory]
    [InlineData("AcceptAll", true, "GDPR_View GDPR_Consent")]
    [InlineData("SaveChoices", false, "GDPR_View")]
    public void The_consent_form_stores_its_answer_either_way(string button, bool consent, string events)
    {
        var tracker = StartSdk();
        Configure(FirstStart, "Google_CMP");

        var run = Run(new GoogleCMPPopup());
        Driver.TapWhenReady(button);
        Frames.Run(run);

        // Saving without accepting is an answer too: a status is now stored, and its value is
        // false.
        Assert.Equal((true, consent), (SDK.DataRegulations.HasGDPRConsentStatus, SDK.DataRegulations.GDPRConsentStatus));
        Assert.Equal(events.Split(' '), tracker.Events.Select(e => e.Name).Where(name => name.StartsWith("GDPR")));
    }

    [FreshTheory]
    [InlineData("DialogYes", "explainer accept pre_emptive accept native accept")]
    [InlineData("DialogNo", "explainer accept pre_emptive decline")]
    public void The_tracking_sequence_reaches_the_systems_question_only_past_its_own(string answer, string steps)
    {
        var tracker = StartSdk("""
            { "ios_idfa_explainer_popup_enabled": true, "ios_idfa_explainer_popup_accepts_gdpr": true,
              "ios_idfa_fake_native_popup_enabled": true, "ios_idfa_native_popup_enabled": true,
              "ios_idfa_explainer_title_translation_key": "Consent/Title", "ios_idfa_explainer_button_translation_key": "No/Such" }
            """);
        Device.Language = "fr-FR";

        // Show is called directly, so no trigger or app start count is involved.
        var run = new IDFAPopup().Show("Test");
        // The button's key is "No/Such", and the dialog still gets a caption, "Continue".
        Assert.Equal(("Welcome!", "Continue"), (Dialogs.Current!.Title, Dialogs.Current.Yes));
        Driver.TapWhenReady("DialogYes");
        Frames.Wait(1);
        Assert.Equal("Allow tracking?", Dialogs.Current.Title);
        Driver.Tap(answer);
        Frames.Run(run);

        Assert.Equal(steps.Split(' '), tracker.Events.Where(e => e.ScreenName == "IDFA").Select(e => e.ArgumentValue));
        // Consent is true even after "DialogNo", because accepting the explainer has already
        // granted it through ios_idfa_explainer_popup_accepts_gdpr.
        Assert.True(SDK.DataRegulations.GDPRConsentStatus);
    }

    [FreshFact]
    public void A_player_who_refuses_notifications_is_shown_the_way_to_the_settings()
    {
        StartSdk();
        Configure(FirstStart, "IDFA", "Allow_Notifications", "PushNotifications_Retry_OptIn");
        PopupManager.Instance.RegisterStandardPopups();

        // No popups are passed because the standard ones are already registered. Run still has to
        // be called for the app start to count and the sequence to begin.
        Run();
        Driver.TapWhenReady("DialogNo");
        Frames.Wait(1);
        Assert.Equal("Notifications not Available", Dialogs.Current!.Title);
        Driver.Tap("DialogYes");
        Frames.Wait(1);
        Driver.Tap("DialogYes");
        Frames.Wait(1);

        Assert.Equal(PermissionStatus.Authorized, SDK.PushNotifications.PermissionStatus);
        // The last upload is compared as well, so the new permission must have reached the server
        // and not just the SDK.
        Assert.Equal("Authorized", (string?)Backend.Server.Api.PushTokens.Last()["permission_level"]);
    }
}
