namespace Ironfern.Game.Constants;

/// <summary>The app states through which a round ends.</summary>
public static class RoundStates
{
    /// <summary>A state of the default context, and also the name of the context that says which screen follows a loss.</summary>
    public const string Failed = "game-failed";

    /// <summary>A state of the default context.</summary>
    public const string Success = "game-success";
}
