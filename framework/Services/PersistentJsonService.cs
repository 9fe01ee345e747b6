using Mossgrove.Interfaces;

namespace Mossgrove.Services;

/// <summary>
/// A text file in the data folder that is always replaced whole: a crash leaves the old text or the new one. It takes the way of every
/// player's file, so a save that fails is kept, read back and written again.
/// </summary>
public class PersistentJsonService : IDataService
{
    readonly string? _dirName;
    readonly string[]? _dirPaths;
    string _fileName;

    /// <param name="dirName">Empty for the data folder itself.</param>
    public PersistentJsonService(string? dirName, string fileName)
    {
        _dirName = dirName;
        _fileName = fileName;
        CreateFolder();
    }

    /// <param name="dirPaths">Folders below the data folder, outermost first.</param>
    public PersistentJsonService(IEnumerable<string> dirPaths, string fileName)
    {
        _dirPaths = [.. dirPaths];
        _fileName = fileName;
        CreateFolder();
    }

    string Folder => _dirPaths is null ? Path.Combine(App.DataFolder, _dirName ?? "") : Path.Combine([App.DataFolder, .. _dirPaths]);

    // Services are made in static initialisers, where an exception would break their owner for the whole run. A file where the folder
    // goes is left to the first save, which sets it aside as a damaged file and reports any other refusal itself.
    void CreateFolder() => Log.Guard(() =>
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
        }
    });

    /// <summary>Null under a name that could lead out of the folder: some names come from a server.</summary>
    OrderedFile? CurrentFile => SafeFile.IsPlainName(_fileName) ? OrderedFile.At(Path.Combine(Folder, _fileName)) : null;

    OrderedFile FileToWrite => CurrentFile ?? throw new IOException("That is not a plain file name.");

    /// <summary>
    /// A file larger than this is damaged: it is set aside unread and loads as empty text. A store whose record the game keeps small
    /// would otherwise read, at every start, whatever an older build or a bad document once let it grow to.
    /// </summary>
    public long MostBytes { get; init; } = long.MaxValue;

    public virtual string LoadData()
    {
        if (CurrentFile is not { } file) return "";
        if (file.Length is var length && length <= MostBytes) return file.Read();

        Log.Error($"[MG][PersistentJsonService][LoadData] -> \"{_fileName}\" is damaged: it holds {length} bytes, more than the {MostBytes} it may hold.");
        file.SetAside();
        return "";
    }

    public virtual bool SaveData(string data)
    {
        var fileName = _fileName;
        try
        {
            FileToWrite.Write(data).Forget(failure => LogFailedSave(fileName, failure));
            return true;
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            LogFailedSave(fileName, failure);
            return false;
        }
    }

    public async Task<bool> SaveDataAsync(string data)
    {
        var fileName = _fileName;
        try
        {
            await FileToWrite.WriteAsync(data);
            return true;
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            LogFailedSave(fileName, failure);
            return false;
        }
    }

    public void SetFileName(string fileName) => _fileName = fileName;

    public string GetFileName() => _fileName;

    public virtual void Clear() => CurrentFile?.Delete();

    public void SetAside() => CurrentFile?.SetAside();

    static void LogFailedSave(string fileName, Exception failure) =>
        Log.Error($"[MG][PersistentJsonService][SaveData] -> \"{fileName}\" was not saved: {failure.Message}");
}
