namespace Ironfern.EventsModule;

/// <summary>News of journeys whose time runs from when the player starts them.</summary>
public static class ActiviationJourneyEvents
{
    public static Action? PlayerStartedActivationJourney;
}
