namespace Ironfern.EventsModule;

/// <summary>News of the chain of journeys.</summary>
public static class SagaEvents
{
    public static Action<int>? OnSagaJourneyLevelIdxChanged;
}
