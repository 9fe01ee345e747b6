namespace Ironfern.IndicatorModule.Constants;

/// <summary>What flies to the HUD: one kind, or for a pool the set of kinds that it serves.</summary>
[Flags]
public enum IndicatorType
{
    /// <summary>A kind like the others, not the empty set.</summary>
    None = 2,
    Score = 4,
    Multiplier = 8,
    Gem = 16,
    Balloon = 32,
    Firework = 64,
    Box = 128,
    Flower = 256,
    PuzzlePiece = 512,
    GrandPrizePuzzlePiece = 1024,
}
