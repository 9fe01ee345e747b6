/*
 * Writes the translated title of the current journey into a label, on start and whenever one of
 * three journey events fires.
 */
using Ironfern.JourneyModule.Queries;
using Ironfern.SagaModule.States;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>Shows the current journey's title.</summary>
public sealed class JourneyTextNameCtrl : Behaviour
{
    public required Label txtJourneyName;

    protected override void OnStarted() => Refresh();

    protected override void OnEnabled()
    {
        JourneyEvents.GameServerEventsDataModelChanged += Refresh;
        JourneyEvents.CurrentJourneyDataModelChanged += Refresh;
        JourneyEvents.OnJourneyRefreshed += Refresh;
    }

    protected override void OnDisabled()
    {
        JourneyEvents.GameServerEventsDataModelChanged -= Refresh;
        JourneyEvents.CurrentJourneyDataModelChanged -= Refresh;
        JourneyEvents.OnJourneyRefreshed -= Refresh;
    }

    void Refresh()
    {
        // A missing key or translation leaves the label's present text in place, so the player
        // does not see a blank title or a raw key.
        if (SagaState.HACK_IsReloadWhenNewJourney || GetCurrentTitleTranslationKeyQry.Execute() is not { Length: > 0 } key) return;
        if (Translations.Find(key) is { Length: > 0 } title) txtJourneyName.Text = title;
    }
}
