namespace Ironfern.DataModels;

/// <summary>Which modes a new player has opened at least once; the lobby marks the others with a dot.</summary>
public sealed class OnboardingNotificationProgressionDataModel
{
    public bool HasPlayedClassic;
    public bool HasPlayedJourney;
}
