using Ironfern.ShapesModule.States;
using Ironfern.SpecialShapes.Queries;
using Ironfern.SpecialShapes.Services;
using Mossgrove.Services;

namespace Ironfern.SpecialShapes.States;

/// <summary>Which shapes are special, which of them the player has unlocked for good, and whether this game has unlocked any.</summary>
public static class SpecialShapesState
{
    public static bool HasUnlockedSpecialShapeThisGame;
    public static string ShapeGuidUnlockedThisGame = "";

    /// <summary>The shape that the popup shows.</summary>
    public static ShapeData? PreviouslyUnlockedShape;

    static readonly Dictionary<string, int> shapeRarityTiers = [];
    static SpecialShapesProgressionDataModel? _specialShapesProgressionDataModel;
    static bool saveDirty;

    static SpecialShapesState()
    {
        SpecialShapesService.Init();
        CheckAndLoadFirstTime();
    }

    /// <summary>Raised with the id of each shape of a group that is unlocked.</summary>
    public static event Action<string>? ShapeUnlocked;

    /// <summary>By id. Empty until a classic configuration is in force; until then no shape is special.</summary>
    public static IReadOnlyDictionary<string, int> ShapeRarityTiers => shapeRarityTiers;

    public static bool IsEnabled => GetSpecialShapesConfigQry.Execute() is { enabled: true };

    public static bool HasLoaded => _specialShapesProgressionDataModel is not null;

    static ShapeData[] Shapes => ShapeState.GetShapeDatabase()?.GetAllShapes() ?? [];

    public static void CheckAndLoadFirstTime()
    {
        Load();
        if (!HasLoaded) CreateNewSessionData();
    }

    public static void CreateNewSessionData()
    {
        _specialShapesProgressionDataModel = new SpecialShapesProgressionDataModel();
        Save();
    }

    public static void Load() =>
        _specialShapesProgressionDataModel ??= PlainJson.Read<SpecialShapesProgressionDataModel>(SpecialShapesService.LoadData());

    public static void Save()
    {
        if (_specialShapesProgressionDataModel is null) return;

        SpecialShapesService.Save(PlainJson.Write(_specialShapesProgressionDataModel));
        saveDirty = false;
    }

    public static void SaveIfNeeded()
    {
        if (saveDirty) Save();
    }

    public static bool IsShapeUnlocked(string guid) => _specialShapesProgressionDataModel?.unlockedShapesGuids.Contains(guid) == true;

    public static void AddShapeToUnlockedGuids(string guid)
    {
        if (!IsShapeUnlocked(guid)) _specialShapesProgressionDataModel?.unlockedShapesGuids.Add(guid);
    }

    public static void UnlockShape(string shapeGuid, bool invokeShapeUnlocked)
    {
        if (IsShapeUnlocked(shapeGuid)) return;

        AddShapeToUnlockedGuids(shapeGuid);
        saveDirty = true;
        if (invokeShapeUnlocked) ShapeUnlocked?.Invoke(shapeGuid);
    }

    public static void OnSpecialShapesConfigSet()
    {
        CreateShapeRarityTierLut();
        RefreshUnlockedByDefaultStatus();
    }

    /// <summary>An id that several groups list has the tier of the last.</summary>
    public static void CreateShapeRarityTierLut()
    {
        shapeRarityTiers.Clear();
        if (GetSpecialShapesConfigQry.Execute() is not { enabled: true, specialShapesPairs: { } groups }) return;

        foreach (var group in groups)
            foreach (var guid in group?.shapeGuids?.OfType<string>() ?? [])
                shapeRarityTiers[guid] = group!.rarityTier;
    }

    public static void RefreshUnlockedByDefaultStatus()
    {
        RefreshShapeDatabaseUnlockedByDefaultStatus(ShapeState.GetShapeDatabase());
        SaveIfNeeded();
    }

    /// <summary>Lists every plain shape as unlocked, so that the player keeps it even if a later configuration makes it special.</summary>
    public static void RefreshShapeDatabaseUnlockedByDefaultStatus(ShapeDatabase? database)
    {
        if (database is null || shapeRarityTiers.Count == 0) return;

        foreach (var shape in database.GetAllShapes().Where(shape => !shape.IsSpecial)) UnlockShape(shape.Guid, invokeShapeUnlocked: false);
    }

    public static void RefreshUnlockedStatus()
    {
        if (!IsEnabled || shapeRarityTiers.Count == 0) return;

        foreach (var shape in Shapes) shape.RefreshUnlockedStatus();
    }

    /// <summary>Before a saved game's values are put back.</summary>
    public static void ResetBeforeGame()
    {
        if (!IsEnabled) return;

        ForgetThisGame();
        RefreshUnlockedStatus();
    }

    public static void ResetAfterGame()
    {
        if (!IsEnabled) return;

        ForgetThisGame();
        ResetShapeDatabaseUnlockedStatusAfterGame();
    }

    static void ForgetThisGame() => (HasUnlockedSpecialShapeThisGame, ShapeGuidUnlockedThisGame) = (false, "");

    static void ResetShapeDatabaseUnlockedStatusAfterGame()
    {
        foreach (var shape in Shapes) shape.ResetUnlockedStatus();
    }
}
