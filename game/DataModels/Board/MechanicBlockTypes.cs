namespace Ironfern.DataModels;

/// <summary>The layers that a board can have beside its main grid, for mechanics that share a cell with something else.</summary>
public enum MechanicBlockTypes
{
    None = 0,

    /// <summary>Block colours; exists only while a level's grid is being read.</summary>
    Normal = 1,
    Gem = 2,
    Balloon = 3,
    Firework = 4,
    Multiplier = 5,
    Box = 6,
    Butterfly = 7,
    Vine = 8,
    Flower = 9,
}
