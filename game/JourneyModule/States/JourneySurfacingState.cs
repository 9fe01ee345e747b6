namespace Ironfern.JourneyModule.States;

/// <summary>Whether a player of classic games has yet to be told of the journey.</summary>
public static class JourneySurfacingState
{
    const string PopupWasShownKey = "ftue-journey-popup-was-seen";

    public static bool PopupWasShown { get => Prefs.GetInt(PopupWasShownKey) == 1; set => Prefs.SetInt(PopupWasShownKey, value ? 1 : 0); }
}
