/*
 * Combines two optional tests, each of which passes while its switch is off; an instance with
 * neither switch set therefore counts as met, which UsesConditions lets a caller tell apart.
 */
using Ironfern.AppModule.Queries;

namespace Ironfern.DataModels;

/// <summary>A test of the game mode and of one app-state context, either of which may be left out.</summary>
public sealed class GameStateModeConditions
{
    public bool useGameModes;
    public GameModes matchingGameModes;
    public bool useGameStates;
    public string? context;
    public string[] matchingStates = [];

    public bool UsesConditions => useGameModes || useGameStates;

    public static GameStateModeConditions InState(string context, params string[] states) =>
        new() { useGameStates = true, context = context, matchingStates = states };

    public static GameStateModeConditions InMode(GameModes modes) => new() { useGameModes = true, matchingGameModes = modes };

    /// <summary>
    /// HasFlag wants every bit of the current mode in the mask, so a mask of several modes accepts
    /// each of them.
    /// </summary>
    public bool IsGameModeValid() => !useGameModes || matchingGameModes.HasFlag(GameStates.GameMode);

    public bool IsGameStateValid() => !useGameStates || matchingStates.Contains(GetAppStateQry.Execute(context));

    public bool IsConditionMet() => IsGameModeValid() && IsGameStateValid();
}
