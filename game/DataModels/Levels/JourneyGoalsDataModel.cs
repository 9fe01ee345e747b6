using Newtonsoft.Json.Linq;

namespace Ironfern.DataModels;

/// <summary>The goals and the starting board of one level, as a journey document gives them.</summary>
public sealed class JourneyGoalsDataModel
{
    public string? rule;
    public JourneyGoalTargetDataModel[]? targets;
    public int[]? gridData;

    /// <summary>Rows of cell codes; preferred to <see cref="gridData"/>.</summary>
    public string[]? grid;
}

/// <summary>One thing that a level asks for.</summary>
public sealed class JourneyGoalTargetDataModel
{
    public bool enabled;

    /// <summary>Begins with one of <see cref="GoalTypes"/>; for a collectible, the rest says which item.</summary>
    public string? targetType;

    public int targetValue;

    /// <summary>Kept as plain JSON, so that a downloaded document cannot name a type to be made here.</summary>
    public Dictionary<string, JToken>? targetProperties;
}
