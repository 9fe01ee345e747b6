using Mossgrove.Services;
using Newtonsoft.Json;

namespace Mossgrove.Common.Config;

/// <summary>
/// Owns one record of settings: read on first use, dropped when its format version is another, written at quit by the way every
/// player's file takes, so that a write that fails there is made again at the close.
/// </summary>
public abstract class ConfigBase<T, TSettings>
    where T : ConfigBase<T, TSettings>, new()
    where TSettings : SettingsBase<TSettings>, new()
{
    readonly TSettings _settings;

    protected ConfigBase()
    {
        _settings = GetSettings();
        App.Quitting += WriteSettings;
    }

    public static T Instance => field ??= new T();

    public static TSettings Settings => Instance._settings;

    protected abstract int CurrentVersion { get; }

    protected abstract string Filename { get; }

    protected abstract string FolderName { get; }

    public string GetSettingsRootPath() => Path.Combine(App.DataFolder, FolderName);

    public string GetSettingsPath() => Path.Combine(GetSettingsRootPath(), Filename);

    public void WriteSettings()
    {
        CreateSettingsFolderIfMissing();
        _settings.Version = CurrentVersion;
        OrderedFile.At(GetSettingsPath()).Write(JsonConvert.SerializeObject(_settings, Formatting.Indented))
            .Forget(failure => Log.Error($"{GetSettingsPath()} was not saved: {failure.Message}"));
    }

    public void CreateSettingsFolderIfMissing()
    {
        try
        {
            Directory.CreateDirectory(GetSettingsRootPath());
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            // The write sets aside a file that stands where the folder goes, and reports any other refusal itself.
        }
    }

    /// <summary>The stored record, or defaults for a missing, unreadable or older file; never throws.</summary>
    public TSettings GetSettings()
    {
        try
        {
            var stored = PlainJson.TryRead<TSettings>(OrderedFile.At(GetSettingsPath()).Read());
            return stored?.Version == CurrentVersion ? stored : new TSettings();
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            return new TSettings();
        }
    }
}
