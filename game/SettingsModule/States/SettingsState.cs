using Mossgrove.Services;
using Zandrel;

namespace Ironfern.SettingsModule.States;

/// <summary>The player's switches: read on first use, and saved at every change.</summary>
public static class SettingsState
{
    public const string SettingsUiStateKey = "settings";

    static PersistentStorageWithResourcesService DataService => field ??= new("", "user-settings.json", "Data", "DefaultSettings");

    /// <summary>The defaults when the file is damaged.</summary>
    public static SettingsDataModel SettingsData => field ??= DataService.Load(SimpleJson.Read<SettingsDataModel>) ?? new();

    public static void SetMusicEnabled(bool enabled) => Change(ref SettingsData.musicEnabled, enabled);

    public static void SetSoundEnabled(bool enabled) => Change(ref SettingsData.soundEnabled, enabled);

    public static void SetVoiceEnabled(bool enabled) => Change(ref SettingsData.voiceEnabled, enabled);

    public static void SetVibrationEnabled(bool enabled) => Change(ref SettingsData.hapticsEnabled, enabled);

    public static void Save() => DataService.SaveData(SimpleJson.Write(SettingsData));

    /// <summary>The server chooses whether voices start on. From the second start, that is the player's choice alone.</summary>
    public static void SetGameServerOverride()
    {
        if (SDK.Stats.FirstStartup) SetVoiceEnabled(GameServerState.GameServerConfig.AudioConfig.GetValue().voiceOverStartsEnabled);
    }

    static void Change(ref bool setting, bool enabled)
    {
        setting = enabled;
        Save();
    }
}
