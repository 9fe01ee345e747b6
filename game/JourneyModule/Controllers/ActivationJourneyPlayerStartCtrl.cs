/*
 * Sets an activation journey's start time, marks the popup as shown and picks the current award
 * set. Three optional buttons lead here, hooked up in OnStarted, and JourneyCtrl calls in too
 * before it starts a level.
 */
using Ironfern.AwardsModule.States;
using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>Starts an activation journey's clock when the player first enters it.</summary>
public sealed class ActivationJourneyPlayerStartCtrl : Behaviour
{
    public Button? btnHomeScreenJourney;
    public Button? btnNavJourney;
    public Button? btnJourneyImage;

    bool didTrigger;

    static bool IsActivationJourney => JourneyGameServerState.GetCurrentJourney()?.JourneyType == JourneyTypes.Activation;

    IEnumerable<Button> Buttons => new[] { btnHomeScreenJourney, btnNavJourney, btnJourneyImage }.OfType<Button>();

    public void SetActivationStartDate()
    {
        // Several callers can arrive for one entry, so didTrigger lets the first through and a
        // later click cannot restart the clock.
        if (didTrigger || !IsActivationJourney) return;

        didTrigger = true;
        JourneySurfacingState.PopupWasShown = true;
        ActivationJourneyState.SetActivationStartTime();
        AwardsState.SetCurrentAwardSet();
    }

    protected override void OnStarted()
    {
        if (!IsActivationJourney) return;

        foreach (var button in Buttons) button.onClick.Add(SetActivationStartDate);
    }

    protected override void OnDisabled()
    {
        foreach (var button in Buttons) button.onClick.Remove(SetActivationStartDate);
    }
}
