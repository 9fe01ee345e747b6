namespace Ironfern.DataModels;

/// <summary>The modes and journey goals in which a feature is offered, read from a pair of name lists in the settings.</summary>
public sealed record FeatureScope(GameModes Modes, JourneyGoalType GoalTypes)
{
    public bool IncludesCurrentGame => GameHelpers.IsAvailableInCurrentGameMode(Modes, GoalTypes);

    /// <summary>The lists come from the server and are read in mid-move, so a bad one is logged and switches the feature off.</summary>
    public static FeatureScope Parse(string[]? modes, string[]? goalTypes)
    {
        try
        {
            return new FeatureScope(Flags<GameModes>(modes), Flags<JourneyGoalType>(goalTypes));
        }
        catch (ArgumentException exception)
        {
            Log.Error($"[MG][FeatureScope][Parse] -> {exception.Message}");
            return new FeatureScope(GameModes.None, JourneyGoalType.None);
        }
    }

    static T Flags<T>(string[]? names) where T : struct, Enum =>
        GameHelpers.ConvertStringsToEnum<T>(names) ?? throw new ArgumentException($"{typeof(T).Name} not properly initialized.");
}
