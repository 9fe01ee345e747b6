using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Queries;

/// <summary>How the current journey's vines spread; the defaults when no journey is loaded.</summary>
public static class GetJourneyFlowerConfigQry
{
    public static FlowerConfigDataModel Execute() => JourneyState.GetJourneyDataModel()?.GetFlowerConfig() ?? new();
}
