using Mossgrove.Services;

namespace Ironfern.SpecialShapes.Services;

/// <summary>Owns the file that lists the unlocked shapes.</summary>
public static class SpecialShapesService
{
    const string DirectoryPath = "special-shapes";
    const string FileName = "special-shapes.json";

    static PersistentJsonService? _dataService;

    static PersistentJsonService? Store
    {
        get
        {
            if (_dataService is null) Log.Error("_dataService is null");
            return _dataService;
        }
    }

    public static void Init() => _dataService ??= new PersistentJsonService(DirectoryPath, FileName);

    public static void Save(string text) => Store?.SaveData(text);

    /// <summary>Empty when there is no file. A damaged one is set aside.</summary>
    public static string LoadData() => Store?.LoadTextOf<SpecialShapesProgressionDataModel>() ?? "";

    public static void Clear() => _dataService?.Clear();
}
