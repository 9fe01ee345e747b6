namespace Ironfern.DataModels;

/// <summary>What the lobby has yet to reveal after a won level.</summary>
[Flags]
public enum AwardRevealType
{
    None = 0,
    RevealAward = 1,
    RevealJourneyImage = 2,
    JourneyComplete = 4,
}
