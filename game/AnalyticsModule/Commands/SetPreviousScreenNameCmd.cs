using Ironfern.AnalyticsModule.States;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Sets the source that the next screen will report.</summary>
public static class SetPreviousScreenNameCmd
{
    public static void Execute(string screenName) => AnalyticsState.PreviousScreenShown = screenName;
}
