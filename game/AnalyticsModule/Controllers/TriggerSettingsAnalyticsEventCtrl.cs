/*
 * Sends the settings screen's analytics events. When the behaviour is created, each assigned
 * control gets a listener, and each later toggle or click builds a new event through NewEvent, so
 * the game mode is read at the moment of use. Opening and closing are reported only when a caller
 * invokes the two public methods.
 */
using Ironfern.AnalyticsModule.States;
using Zandrel;

namespace Ironfern.AnalyticsModule.Controllers;

/// <summary>Reports the settings being opened and closed, and each use of those controls that the screen has.</summary>
public sealed class TriggerSettingsAnalyticsEventCtrl : Behaviour
{
    public Toggle? tglSound;
    public Toggle? tglMusic;
    public Toggle? tglVoice;
    public Toggle? tglVibration;
    public Button? btnHome;
    public Button? btnRestart;
    public Button? btnHelp;
    public Button? btnReview;
    public Button? btnPrivacy;
    public Button? btnTc;

    /// <summary>
    /// NewEvent fills in the current game mode, and the copy made here clears it again, so opening
    /// carries no game type while closing does.
    /// </summary>
    public void GenerateOpenEvent() => SDK.Analytics.LogEvent(NewEvent(AnalyticEvents.SettingsOpen) with { GameType = null });

    public void GenerateCloseEvent() => SDK.Analytics.LogEvent(NewEvent(AnalyticEvents.SettingsClose));

    protected override void OnCreated()
    {
        // A null control is skipped, so a screen may leave out those it lacks.
        Follow(tglSound, "sound");
        Follow(tglMusic, "music");
        Follow(tglVoice, "voice");
        Follow(tglVibration, "vibration");
        Follow(btnHome, "home");
        Follow(btnRestart, "restart");
        Follow(btnHelp, "help");
        Follow(btnReview, "review");
        Follow(btnPrivacy, "privacy");
        Follow(btnTc, "t&c");
    }

    /// <summary>
    /// Switching music off sends the type "music" with the value "off".
    /// </summary>
    static void Follow(Toggle? toggle, string setting) =>
        toggle?.onValueChanged.Add(isOn => SDK.Analytics.LogEvent(NewEvent(AnalyticEvents.SettingsChange, setting, isOn ? "on" : "off")));

    static void Follow(Button? button, string element) =>
        button?.onClick.Add(() => SDK.Analytics.LogEvent(NewEvent(AnalyticEvents.ScreenInteraction, "screen_element", element)));

    static Event NewEvent(string name, string? argumentType = null, string? argumentValue = null) => new()
    {
        Name = name,
        GameType = GameStates.GameMode.ToString(),
        ScreenName = AnalyticsState.ScreenNameSettings,
        ArgumentType = argumentType,
        ArgumentValue = argumentValue,
        Payload = [],
    };
}
