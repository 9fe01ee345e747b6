namespace Zandrel;

/// <summary>Why a round ended, as "Game_End" reports it.</summary>
public enum GameEndReason
{
    Win = 0,
    Lose = 1,
    Abandon = 2,
    Discontinue = 3,
    Draw = 4,
}
