namespace Ironfern.ButterflyModule.Constants;

/// <summary>How a butterfly comes onto the board.</summary>
public enum ButterflyInitialState
{
    /// <summary>A new butterfly, which flies in from beyond the screen's edge to a free cell.</summary>
    MoveToTarget = 0,

    /// <summary>One that the board already holds, which sits on its cell from the first frame.</summary>
    ResumedGame = 1,
}
