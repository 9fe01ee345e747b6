/*
 * Stores a level's goal, board, opening shapes and multiplier settings. The private fields carry
 * JsonProperty because Json.NET skips private members without it, and the level would load without
 * them.
 */
using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>One journey level. Where the journey also gives it a list of goals, that list decides the goal and the board.</summary>
public sealed class LevelDataModel : BaseDataAsset
{
    public ushort difficultyValue;

    [JsonProperty] LevelGoalDataModel? _levelGoal;
    [JsonProperty] GridDataModel? _startingGridData;
    [JsonProperty] ShapeData[]? _startingShapesOverride;
    [JsonProperty] X2JourneyLevelDataModel? x2Config;

    public LevelGoalDataModel? GetLevelGoal() => _levelGoal;

    public void SetLevelGoal(LevelGoalDataModel? levelGoalDataModel) => _levelGoal = levelGoalDataModel;

    public GridDataModel? GetStartingGridData() => _startingGridData;

    public void SetStartingGridData(GridDataModel? gridDataModel) => _startingGridData = gridDataModel;

    public ShapeData[]? GetStartingShapes() => _startingShapesOverride;

    /// <summary>
    /// Cuts the opening shapes down to what a bank can hold; null stays null and a shorter list
    /// keeps its length. The result is a new array, so one fetched earlier from GetStartingShapes
    /// stays uncut.
    /// </summary>
    public void FixStartingShapes() =>
        _startingShapesOverride = _startingShapesOverride?.Take(GameStates.ConstantMaxShapesInBank).ToArray();

    public X2JourneyLevelDataModel? Get2XConfig() => x2Config;

    public void Set2XConfig(X2JourneyLevelDataModel? x2ConfigValue) => x2Config = x2ConfigValue;
}
