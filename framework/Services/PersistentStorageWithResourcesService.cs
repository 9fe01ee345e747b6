namespace Mossgrove.Services;

/// <summary>A file that starts out as a copy of a built-in text, and does so again whenever it is missing or empty.</summary>
public class PersistentStorageWithResourcesService(string? dirName, string fileName, string resDir, string resFile)
    : PersistentJsonService(dirName, fileName)
{
    readonly string _resDir = resDir;
    readonly string _resFile = resFile;

    public override string LoadData()
    {
        var stored = base.LoadData();
        if (stored != "") return stored;

        var seed = LoadDataFromResources();
        if (seed != "") SaveData(seed);
        return seed;
    }

    public virtual string LoadDataFromResources() => _resDir == "" || _resFile == "" ? "" : Resources.Text($"{_resDir}/{_resFile}") ?? "";
}
