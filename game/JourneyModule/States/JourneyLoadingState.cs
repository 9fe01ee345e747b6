namespace Ironfern.JourneyModule.States;

/// <summary>Tells the loading screen that it is shown in order to change journeys, and why.</summary>
public static class JourneyLoadingState
{
    public static JourneyLoadingStates CurrentJourneyLoadingState { get; set; }
}

public enum JourneyLoadingStates
{
    None = 0,
    CompletedActivationJourney = 1,
    CompletedProgressionJourney = 2,
    ExpiredActivationJourney = 3,
    ExpiredProgressionJourney = 4,
}
