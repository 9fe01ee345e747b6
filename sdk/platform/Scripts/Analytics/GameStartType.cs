/*
 * Names the ways a round can begin and turns each into its lowercase analytics text; a new member
 * needs its own switch arm, or converting it throws.
 */
namespace Zandrel;

/// <summary>How a round began, as "Game_Start" reports it.</summary>
public enum GameStartType
{
    New = 0,
    Replay = 1,
    Continue = 2,
    PlayOn = 3,
}

public static class GameStartTypeExtensions
{
    public static string ToAnalyticsString(this GameStartType value) => value switch
    {
        GameStartType.New => "new",
        GameStartType.Replay => "replay",
        GameStartType.Continue => "continue",
        GameStartType.PlayOn => "play_on",
        _ => throw new ArgumentOutOfRangeException(nameof(value), value, null),
    };
}
