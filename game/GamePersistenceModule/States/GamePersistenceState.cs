/*
 * Holds at most one unfinished game per mode, in memory and in a JSON file of its own. The first
 * use of the class loads both files, and after that the getters and Has properties answer from
 * memory alone. Saving replaces the memory copy first and then starts the file write without
 * awaiting it, so readers see the new record at once. Clearing drops both copies of a mode.
 */
using Ironfern.ClassicModule.States;
using Mossgrove.Interfaces;
using Mossgrove.Services;

namespace Ironfern.GamePersistenceModule.States;

/// <summary>The classic game and the journey level in progress, and their two files. Saving never waits for the disk.</summary>
public static class GamePersistenceState
{
    public const string DataServiceDirName = "game-session-data";
    public const string ClassicDataServiceFilename = "classic-game-session-data.json";
    public const string JourneyDataServiceFilename = "journey-game-session-data.json";

    static readonly IDataService _classicDataService = new PersistentJsonService(DataServiceDirName, ClassicDataServiceFilename);
    static readonly IDataService _journeyDataService = new PersistentJsonService(DataServiceDirName, JourneyDataServiceFilename);
    static GamePersistenceDataModel? _classicGamePersistenceDataModel;
    static GamePersistenceDataModel? _journeyGamePersistenceDataModel;

    /// <summary>
    /// Field initializers run before this body, so both services exist by the time Load uses them.
    /// </summary>
    static GamePersistenceState() => Load();

    /// <summary>The player gave up the game, so nothing is saved until the next one starts.</summary>
    public static bool PlayerCleared { get; set; }

    public static bool HasClassicSessionData => _classicGamePersistenceDataModel is not null;

    public static bool HasJourneySessionData => _journeyGamePersistenceDataModel is not null;

    public static GamePersistenceDataModel? GetClassicGamePersistenceDataModel() => _classicGamePersistenceDataModel;

    public static GamePersistenceDataModel? GetJourneyGamePersistenceDataModel() => _journeyGamePersistenceDataModel;

    public static void Load()
    {
        LoadClassic();
        LoadJourney();
    }

    /// <summary>
    /// When the read gives null, the record already in memory stays. Loading therefore never
    /// removes a game; only the Clear methods do.
    /// </summary>
    public static void LoadClassic() => _classicGamePersistenceDataModel = Read(_classicDataService) ?? _classicGamePersistenceDataModel;

    public static void LoadJourney() => _journeyGamePersistenceDataModel = Read(_journeyDataService) ?? _journeyGamePersistenceDataModel;

    public static void SaveClassic(GamePersistenceDataModel model)
    {
        // Stamped on the caller's own object before it is stored, so memory and file agree on it.
        model.preSeededClassicGrid = ClassicState.IsPreSeededClassicGame;
        _classicGamePersistenceDataModel = model;
        _classicDataService.SaveJsonAsync(model).Forget();
    }

    public static void SaveJourney(GamePersistenceDataModel model)
    {
        // The reference itself is kept, not a copy, so a caller that changes the model afterwards
        // also changes what the getter returns.
        _journeyGamePersistenceDataModel = model;
        _journeyDataService.SaveJsonAsync(model).Forget();
    }

    public static void ClearClassic()
    {
        _classicGamePersistenceDataModel = null;
        _classicDataService.Clear();
    }

    public static void ClearJourney()
    {
        _journeyGamePersistenceDataModel = null;
        _journeyDataService.Clear();
    }

    public static void ClearCurrentMode()
    {
        // The mode is read at the moment of the call, so this has to run before the game switches
        // modes. Any other mode clears nothing.
        if (GameStates.GameMode == GameModes.Classic) ClearClassic();
        if (GameStates.GameMode == GameModes.Journey) ClearJourney();
    }

    public static void Clear()
    {
        ClearClassic();
        ClearJourney();
    }

    /// <summary>
    /// IsSound goes along as the test for the loaded record; on a null result the two loaders fall
    /// back to what they hold.
    /// </summary>
    static GamePersistenceDataModel? Read(IDataService file) => file.LoadJson<GamePersistenceDataModel>(save => save.IsSound());
}
