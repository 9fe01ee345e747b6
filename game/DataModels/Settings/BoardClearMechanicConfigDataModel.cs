using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>The bonus for emptying the whole board.</summary>
public sealed class BoardClearMechanicConfigDataModel
{
    public bool enabled;
    public int scoreMultiplier;
    public int scorePerBoardClear;

    /// <summary>The lowest bank refresh count at which a clear earns the bonus.</summary>
    public int minBrc;

    public bool showComboTextDuringClear;
    public string[]? enabledInGameModes;
    public string[]? enabledInGoalTypes;

    [JsonIgnore] public FeatureScope Scope => field ??= FeatureScope.Parse(enabledInGameModes, enabledInGoalTypes);
    [JsonIgnore] public GameModes EnabledInGameModes => Scope.Modes;
    [JsonIgnore] public JourneyGoalType EnabledInGoalTypes => Scope.GoalTypes;
}
