namespace Ironfern.EventsModule;

/// <summary>News of the awards that journeys give.</summary>
public static class AwardsEvents
{
    public static Action? AwardsStateReady;
    public static Action? CurrentAwardsSetChanged;
}
