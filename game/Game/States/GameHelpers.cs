using Ironfern.GoalModule.Queries;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;

namespace Ironfern.Game.States;

/// <summary>Whether a feature that the settings offer by mode and by goal applies to the game being played.</summary>
public static class GameHelpers
{
    static readonly JourneyGoalType AnyGoal = Enum.GetValues<JourneyGoalType>().Aggregate((all, goal) => all | goal);

    public static bool IsAvailableInCurrentGameMode(GameModes gameModes) => IsAvailableInCurrentGameMode(gameModes, AnyGoal);

    /// <summary>The goal types matter only in a journey, and there <see cref="JourneyGoalType.None"/> means every level.</summary>
    public static bool IsAvailableInCurrentGameMode(GameModes gameModes, JourneyGoalType goalTypes)
    {
        if ((gameModes & GameStates.GameMode) == 0) return false;
        if (goalTypes == JourneyGoalType.None || GameStates.GameMode != GameModes.Journey) return true;

        var (handled, result) = HandleMultiGoals(goalTypes);
        return handled ? result : (goalTypes & JourneyState.GetCurrentLevelGoalType()) != 0;
    }

    /// <summary>Handled only when one of the level's listed goals is of those types; otherwise the level's own goal decides.</summary>
    public static (bool Handled, bool Result) HandleMultiGoals(JourneyGoalType goalTypes)
    {
        var listed = GetEnabledLevelGoalsQry.Execute().Present().Any(goal => (GetJourneyGoalsTypeQry.Execute(goal) & goalTypes) != 0);
        return (listed, listed);
    }

    /// <summary>Combines member names, several to a text if need be, into one flags value; null when there are none.</summary>
    /// <exception cref="ArgumentException">A text names no member. <see cref="FeatureScope"/> reads settings without throwing.</exception>
    public static T? ConvertStringsToEnum<T>(IReadOnlyList<string>? names) where T : struct, Enum
    {
        if (names is null or []) return null;

        var flags = 0L;
        foreach (var name in names)
        {
            if (!NamesOnly<T>(name) || !Enum.TryParse<T>(name, out var value)) throw new ArgumentException($"Invalid {typeof(T).Name}: {name}");
            flags |= Convert.ToInt64(value);
        }

        return (T)Enum.ToObject(typeof(T), flags);
    }

    /// <summary>The parser would also take a number, which could turn a feature on in modes that have no name.</summary>
    static bool NamesOnly<T>(string text) where T : struct, Enum =>
        text.Split(',').All(name => Enum.IsDefined(typeof(T), name.Trim()));
}
