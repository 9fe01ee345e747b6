/*
 * Holds the streak rules and, for each of five displays, two lists of names that say where it is
 * shown. The lists are the stored form: FeatureScope.Parse turns a pair into one scope at the
 * first read, and the enum properties at the end forward to that scope. The lists must therefore
 * be filled before a scope is read, as later changes to them are not seen. A new section is a new
 * record, so it parses afresh.
 */
using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>What starts and breaks a streak, and in which games each of its displays is shown.</summary>
public sealed class ScoreStreakMechanicDataModel
{
    public int streakEnabledAfterClears;
    public int resetStreakAfterNonClearPlacements;
    public bool pointsNumberPopupOnClearOnly;
    public bool pointsNumberPopupShowsClearScoreOnly;
    public bool disableStreakMultiplierCap;
    /// <summary>
    /// The built-in settings give 6 here against 3 in resetStreakAfterNonClearPlacements, twice as
    /// many placements.
    /// </summary>
    public int postFullClearResetStreakAfterNonClearPlacements;
    public string[]? legacyHudEnabledInGameModes;
    public string[]? legacyHudEnabledInGoalTypes;
    public string[]? heartHudEnabledInGameModes;
    public string[]? heartHudEnabledInGoalTypes;
    public string[]? comboStreakTextEnabledInGameModes;
    public string[]? comboStreakTextEnabledInGoalTypes;
    public string[]? pointsNumberEnabledInGameModes;
    public string[]? pointsNumberEnabledInGoalTypes;
    public string[]? feedbackTextEnabledInGameModes;
    public string[]? feedbackTextEnabledInGoalTypes;

    /// <summary>
    /// Parsed once and kept in the property's backing field for the life of the record. JsonIgnore
    /// keeps the derived scope out of the JSON, where only the lists belong.
    /// </summary>
    [JsonIgnore]
    public FeatureScope LegacyHud =>
        field ??= FeatureScope.Parse(legacyHudEnabledInGameModes, legacyHudEnabledInGoalTypes);

    [JsonIgnore]
    public FeatureScope HeartHud =>
        field ??= FeatureScope.Parse(heartHudEnabledInGameModes, heartHudEnabledInGoalTypes);

    [JsonIgnore]
    public FeatureScope ComboStreakText =>
        field ??= FeatureScope.Parse(comboStreakTextEnabledInGameModes, comboStreakTextEnabledInGoalTypes);

    [JsonIgnore]
    public FeatureScope PointsNumber =>
        field ??= FeatureScope.Parse(pointsNumberEnabledInGameModes, pointsNumberEnabledInGoalTypes);

    [JsonIgnore]
    public FeatureScope FeedbackText =>
        field ??= FeatureScope.Parse(feedbackTextEnabledInGameModes, feedbackTextEnabledInGoalTypes);

    /// <summary>
    /// Reading either half of a pair parses both lists if that has not happened yet, so modes and
    /// goal types come from the same scope.
    /// </summary>
    [JsonIgnore] public GameModes LegacyHudEnabledInGameModes => LegacyHud.Modes;
    [JsonIgnore] public JourneyGoalType LegacyHudEnabledInGoalTypes => LegacyHud.GoalTypes;
    [JsonIgnore] public GameModes HeartHudEnabledInGameModes => HeartHud.Modes;
    [JsonIgnore] public JourneyGoalType HeartHudEnabledInGoalTypes => HeartHud.GoalTypes;
    [JsonIgnore] public GameModes ComboStreakTextEnabledInGameModes => ComboStreakText.Modes;
    [JsonIgnore] public JourneyGoalType ComboStreakTextEnabledInGoalTypes => ComboStreakText.GoalTypes;
    [JsonIgnore] public GameModes PointsNumberEnabledInGameModes => PointsNumber.Modes;
    [JsonIgnore] public JourneyGoalType PointsNumberEnabledInGoalTypes => PointsNumber.GoalTypes;
    [JsonIgnore] public GameModes FeedbackTextEnabledInGameModes => FeedbackText.Modes;
    [JsonIgnore] public JourneyGoalType FeedbackTextEnabledInGoalTypes => FeedbackText.GoalTypes;
}
