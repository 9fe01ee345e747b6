namespace Ironfern.DataModels;

/// <summary>The moments at which shapes forget the generator's working values.</summary>
public enum ResetWhen
{
    None = 0,
    BeforeGame = 1,
    AfterGame = 2,
    BeforeRound = 3,
    AfterRound = 4,
    BeforeIteration = 5,
    AfterIteration = 6,
}
