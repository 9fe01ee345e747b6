namespace Ironfern.DataModels;

/// <summary>A game runs in exactly one mode; settings and controllers combine several.</summary>
[Flags]
public enum GameModes
{
    None = 0,
    Classic = 2,
    Journey = 4,
    Daily = 8,
    Tutorial = 16,
    Puzzle = 32,
}
