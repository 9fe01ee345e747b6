/*
 * Gives every settings section a usable value from the moment the model is built, so a reader has
 * something to work with before any section arrives. The properties have no setters: the
 * observable stays the same object for the model's life and only the value inside it changes. Each
 * initialiser names some fields, and those it leaves out keep the defaults of the section's own
 * type. SettingsBounds.FaultOf recognises several of these section types and names what in one
 * breaks a bound.
 */
using Zandrel;

namespace Ironfern.DataModels;

/// <summary>
/// The game's remote settings, one observable a section, each starting at a built-in value.
/// A section that arrives replaces its whole record, so read it at each use and do not keep it.
/// </summary>
public sealed class GameSettingsDataModel
{
    /// <summary>
    /// Static and read through to the SDK at each call, so it has no built-in value here and
    /// nothing to observe.
    /// </summary>
    public static bool IsDebugModeEnabled => SDK.GameServer.DebugMode;

    public GenericObservable<string> Version { get; } = new("");

    public GenericObservable<bool> IsDailyModeActive { get; } = new(false);

    public GenericObservable<bool> IsTutorialModeActive { get; } = new(true);

    public GenericObservable<string> SupportEmail { get; } = new("support@quadrine.test");

    public GenericObservable<string> SupportSubject { get; } = new("Timberlo Support");

    /// <summary>
    /// The text "journey" makes GameModeAfterTutorial give Journey; null or any other text gives
    /// Classic. The two notification badge counts are not named here, so they start at the type's
    /// own 2.
    /// </summary>
    public GenericObservable<OnboardingDataModel> OnboardingData { get; } = new(new()
    {
        modeAfterTutorial = "journey",
        showNotificationAfterScore = 1000,
        hideUnplaceableShapes = true,
        showJourneyPopupAfterClassicStartCount = 4,
    });

    public GenericObservable<MultiplierMechanicDataModel> MultiplierMechanicData { get; } = new(new() { maxMultiplierCellsOnBoard = 1 });

    public GenericObservable<ScoreStreakMechanicDataModel> ScoreStreakMechanicData { get; } = new(new()
    {
        streakEnabledAfterClears = 2,
        resetStreakAfterNonClearPlacements = 3,
        postFullClearResetStreakAfterNonClearPlacements = 6,
        legacyHudEnabledInGameModes = ["Journey"],
        legacyHudEnabledInGoalTypes = ["Score", "Gems", "Balloons", "Fireworks"],
        heartHudEnabledInGameModes = ["None"],
        heartHudEnabledInGoalTypes = ["None"],
        comboStreakTextEnabledInGameModes = ["Classic", "Journey", "Tutorial"],
        comboStreakTextEnabledInGoalTypes = ["Score"],
        pointsNumberEnabledInGameModes = ["Classic", "Tutorial"],
        pointsNumberEnabledInGoalTypes = ["None"],
        feedbackTextEnabledInGameModes = ["Classic", "Journey", "Tutorial"],
        feedbackTextEnabledInGoalTypes = ["Score", "Gems", "Balloons", "Fireworks"],
    });

    public GenericObservable<BoardClearMechanicConfigDataModel> BoardClearMechanicConfig { get; } = new(new()
    {
        enabled = true,
        scoreMultiplier = 2,
        scorePerBoardClear = 300,
        minBrc = 4,
        showComboTextDuringClear = true,
        enabledInGameModes = ["Classic, Journey"],
        enabledInGoalTypes = ["Score", "Gems", "Balloons", "Fireworks"],
    });

    /// <summary>
    /// The rating starts at 3, which is also the highest that sendSupportIfStarsLessOrEqualTo
    /// covers, so a rating left untouched counts as low. 1440 minutes is one day.
    /// </summary>
    public GenericObservable<ReviewUsConfigDataModel> ReviewUsConfig { get; } = new(new()
    {
        startingStarRating = 3,
        sendSupportIfStarsLessOrEqualTo = 3,
        showReviewUsPopupAppStarts = [],
        showReviewUsPopupAfterJourneyLevels = [],
        showReviewUsPopupAfterClassicGames = 3,
        minutesBetweenReviewUsPopups = 1440,
    });

    public GenericObservable<GameConfigDataModel> GameConfig { get; } = new(new());

    public GenericObservable<EffectsConfigDataModel> EffectsConfig { get; } = new(new());

    public GenericObservable<AudioConfigDataModel> AudioConfig { get; } = new(new());

    public GenericObservable<ClassicConfigDataModel> ClassicConfig { get; } = new(new()
    {
        noSpaceLeftDuration = 0.75f,
        reviveConfig = new() { enabled = true, maxRevive = 1 },
    });

    /// <summary>
    /// Needs enabled = false spelled out, because the type's own initialiser is true and journeys
    /// would otherwise start switched on.
    /// </summary>
    public GenericObservable<JourneyConfigDataModel> JourneyConfig { get; } = new(new() { enabled = false, reviveConfig = new() });

    public GenericObservable<ReviveConfigDataModel> ReviveConfig { get; } = new(new());

    public GenericObservable<LobbyConfig> LobbyConfig { get; } = new(new() { loadDelayBeforeNextJourney = 5 });

    /// <summary>
    /// Sets each number for both platforms, since one left out would be 0 and give no duration or
    /// strength.
    /// </summary>
    public GenericObservable<HapticConfig> HapticConfig { get; } = new(new()
    {
        enabled = true,
        configValues = new()
        {
            androidDurationInMsec = 30,
            iosDurationInMsec = 30,
            androidClearPreviewInMsec = 30,
            iosClearPreviewInMsec = 30,
            androidNormalisedScale = 0.1f,
            iosNormalisedScale = 0.1f,
            androidClearPreviewNormalisedScale = 0.1f,
            iosClearPreviewNormalisedScale = 0.1f,
            androidBigThumpNormalisedScale = 0.6f,
            iosBigThumpNormalisedScale = 0.6f,
            androidBigThumpDuration = 20,
            iosBigThumpDuration = 20,
        },
    });

    /// <summary>
    /// The spread copies the shared built-in list into a new array, so a change to this one cannot
    /// reach BuiltInLineClearRewards. Index 0 is one line: one line gives 10 and six give 250.
    /// </summary>
    public GenericObservable<ScoreConfig> ScoreConfig { get; } = new(new()
    {
        alternateScoreConfig = new() { lineClearRewards = [.. ScoreConfigValues.BuiltInLineClearRewards] },
    });

    public GenericObservable<SagaConfigDataModel> SagaConfig { get; } = new(new() { enabled = true });

    /// <summary>
    /// Starts switched off, with configRanges null rather than empty.
    /// </summary>
    public GenericObservable<InvHandDdaClassicConfigDataModel> InvHandDdaClassicConfig { get; } = new(new());

    public GenericObservable<SnappingScrollDataModel> SnappingScrollConfig { get; } = new(new());

    public GenericObservable<FtueVideoConfig> FtueVideoConfig { get; } = new(new());
}
