namespace Ironfern.JourneyModule.States;

/// <summary>Whether a player of classic games has yet to be told of the journey, and when to tell them.</summary>
public static class JourneySurfacingState
{
    const string PopupWasShownKey = "ftue-journey-popup-was-seen";

    /// <summary>Clicks on a classic new-game button in this run of the app. Counting stops at the threshold or once the popup was seen.</summary>
    public static int ClassicGamesStarted { get; set; }

    public static bool PopupWasShown { get => Prefs.GetInt(PopupWasShownKey) == 1; set => Prefs.SetInt(PopupWasShownKey, value ? 1 : 0); }

    public static OnboardingDataModel Config => GameServerState.GameServerConfig.OnboardingData.GetValue();

    public static bool JourneySurfacingEnabled => Config.enableJourneySurfacing;

    public static bool IsActivationJourney => JourneyGameServerState.GetCurrentJourney() is { JourneyType: JourneyTypes.Activation };

    public static bool HasReachedPopupThreshold => ClassicGamesStarted >= Config.showJourneyPopupAfterClassicStartCount;

    public static bool ShouldCountClassicNewGameClicks =>
        JourneySurfacingEnabled && !PopupWasShown && IsActivationJourney && !HasReachedPopupThreshold;

    public static bool ShouldShowPopup
    {
        get
        {
            Log.Info("[JourneySurfacingState][ShouldShowPopup]");
            if (JourneyState.GetJourneyDataModel() is null)
            {
                Log.Info("[JourneySurfacingState][ShouldShowPopup] currentJourney is null");
                return false;
            }

            return JourneySurfacingEnabled && !PopupWasShown && IsActivationJourney && HasReachedPopupThreshold;
        }
    }
}
