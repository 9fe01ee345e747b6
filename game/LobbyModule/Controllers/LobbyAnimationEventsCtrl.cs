using Ironfern.LobbyModule.States;
using Ironfern.UiModule.Controllers;

namespace Ironfern.LobbyModule.Controllers;

/// <summary>
/// Gathers the lobby's many reveals (cells, award flights, the scroll to the next page, a new journey) into one began and one
/// finished, so that other features wait until the lobby is calm. Input is blocked in between.
/// </summary>
public sealed class LobbyAnimationEventsCtrl : Behaviour
{
    public float delayToCheck = 0.5f;
    public bool animationTriggered;
    public bool revealActive;
    public bool waitingOnNewPageReveal;
    public bool pendingAward;
    public bool newJourneyRevealing;
    public bool animationsBeganEventFired;

    Routine? check;

    protected override void OnCreated()
    {
        // A lobby that was left in the middle of a reveal must not keep the next one blocked.
        if (LobbyState.LobbyAnimationActive) LobbyState.SetLobbyAnimationActive(false);
    }

    protected override void OnEnabled()
    {
        JourneyEvents.LobbyRevealAnimationActive += OnLobbyRevealAnimationActive;
        JourneyEvents.AwardPending += OnAwardPending;
        JourneyEvents.LobbyAwardLanded += OnAwardLanded;
        JourneyEvents.NewJourneyPageBeingRevealed += OnNewJourneyPageBeingRevealed;
        JourneyEvents.NewJourneyPageFinishedRevealing += OnNewJourneyPageFinishedRevealing;
        JourneyEvents.NewJourneyBeingRevealed += OnNewJourneyBeingRevealed;
    }

    protected override void OnDisabled()
    {
        JourneyEvents.LobbyRevealAnimationActive -= OnLobbyRevealAnimationActive;
        JourneyEvents.AwardPending -= OnAwardPending;
        JourneyEvents.LobbyAwardLanded -= OnAwardLanded;
        JourneyEvents.NewJourneyPageBeingRevealed -= OnNewJourneyPageBeingRevealed;
        JourneyEvents.NewJourneyPageFinishedRevealing -= OnNewJourneyPageFinishedRevealing;
        JourneyEvents.NewJourneyBeingRevealed -= OnNewJourneyBeingRevealed;
    }

    void OnLobbyRevealAnimationActive(bool active)
    {
        revealActive = active;
        animationTriggered |= active;
        CheckAnimationEvents();
    }

    void OnAwardPending() => pendingAward = animationTriggered = true;

    void OnAwardLanded(EndlessScrollGridItemCtrl pageItem)
    {
        pendingAward = false;
        CheckAnimationEvents();
    }

    void OnNewJourneyPageBeingRevealed() => waitingOnNewPageReveal = animationTriggered = true;

    void OnNewJourneyPageFinishedRevealing()
    {
        waitingOnNewPageReveal = false;
        CheckAnimationEvents();
    }

    /// <summary>Nothing clears it: the lobby is built anew for the new journey.</summary>
    void OnNewJourneyBeingRevealed() => newJourneyRevealing = animationTriggered = true;

    void CheckAnimationEvents()
    {
        check?.Stop();
        check = StartRoutine(CheckAnimationEvents_IE());
    }

    IEnumerator<Wait> CheckAnimationEvents_IE()
    {
        if (!animationTriggered) yield break;

        if (!animationsBeganEventFired)
        {
            JourneyEvents.LobbyAnimationBegan?.Invoke();
            animationsBeganEventFired = true;
            LobbyState.SetLobbyAnimationActive(true);
        }

        yield return Wait.Seconds(delayToCheck);
        if (revealActive || pendingAward || waitingOnNewPageReveal || newJourneyRevealing) yield break;

        LobbyState.SetLobbyAnimationActive(false);
        JourneyEvents.LobbyAnimationFinished?.Invoke();
    }
}
