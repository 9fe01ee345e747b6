/*
 * Turns a configuration source into the observable settings the rest of the game reads. Execute
 * uses the SDK's remote config, while the built-in path parses a bundled JSON text; both end in
 * Apply, which sees them only through ISource. Apply always writes the version and the two mode
 * flags, then copies each section that is present and within bounds. A section that is missing or
 * refused leaves the earlier value standing, so applying a second source on top of a first one is
 * a merge.
 */
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.SettingsModule.States;
using Newtonsoft.Json.Linq;
using Zandrel;

namespace Ironfern.GameServerModule.Commands;

/// <summary>Fills the game's settings from remote configuration, or from the built-in copy while none has ever arrived.</summary>
public static class HandleGameSettingsCmd
{
    interface ISource
    {
        bool Flag(string key, bool defaultValue);

        T? Section<T>(string key) where T : class;
    }

    /// <summary>
    /// A missing version gives an empty string, not null.
    /// </summary>
    public static void Execute() => Apply(SDK.RemoteConfig.GetStringWithExplicitDefaultValue("version", "") ?? "", new RemoteSource());

    public static void HandleOfflineMode()
    {
        // The SDK's storage file shows whether remote values have ever been stored. If it exists,
        // Execute reads through the SDK and the bundled text is not used.
        if (!File.Exists(SimpleStorage.Instance.FilePathForKey(RemoteConfig.SimpleStorageKey)))
        {
            LoadFromResourcesAndSave();
            return;
        }

        GameStates.GsLoadedType = ConfigLoadedTypes.PersistentFiles;
        Execute();
    }

    /// <summary>Applies the built-in settings. They are not stored: the resource is there at every start.</summary>
    public static void LoadFromResourcesAndSave()
    {
        if (BuiltInText("OfflineData/GameServerSettings") is not { Length: > 0 } text) return;

        // Malformed text throws here, before the loaded type is set, so GsLoadedType says
        // Resources only after the settings have been applied.
        ProcessJsonObject(JObject.Parse(text));
        GameStates.GsLoadedType = ConfigLoadedTypes.Resources;
    }

    public static void ProcessJsonObject(JObject json) => Apply("Load from Resources", new JsonSource(json));

    /// <summary>
    /// Converting to bool? keeps "absent" apart from "false". With a default of true, a missing key
    /// or the text "maybe" gives null and so true, while a stored false stays false. The dotted
    /// keys are looked up as literal property names, not as paths.
    /// </summary>
    public static bool GetBoolValueFromJsonObject(JObject json, string key, bool defaultValue) =>
        Converted<bool?>(json, key) ?? defaultValue;

    public static T? GetObjectOfTypeFromJsonObject<T>(JObject json, string key) where T : class => Converted<T>(json, key);

    public static void HandleOfflineModeInvHandConfig()
    {
        // Stops on both null and empty text; only the null case has been logged by BuiltInText.
        if (BuiltInText("OfflineData/ClassicInvHand") is not { Length: > 0 } text) return;

        Log.Info("[HandleOfflineModeInvHandConfig] Setting Classic INV Config to Config loaded from Resources!");

        // Saving it would overwrite the downloaded copy, which the next start without a network is to use.
        InvisibleHandConfigState.SetInvisibleHandClassicJson(text, saveData: false);
    }

    static void Apply(string version, ISource source)
    {
        var settings = GameServerState.GameServerConfig;
        settings.Version.SetValue(version);
        // Unlike the sections below, a flag the source lacks is reset to its default here rather
        // than keeping its previous value.
        settings.IsDailyModeActive.SetValue(source.Flag("mode.daily.active", false));
        settings.IsTutorialModeActive.SetValue(source.Flag("mode.tutorial.active", true));

        Copy("onboarding", settings.OnboardingData);
        Copy("multiplierMechanic", settings.MultiplierMechanicData);
        Copy("scoreStreakMechanic", settings.ScoreStreakMechanicData);
        Copy("boardClearConfig", settings.BoardClearMechanicConfig);
        Copy("reviewUsConfig", settings.ReviewUsConfig);
        Copy("gameConfig", settings.GameConfig);
        Copy("effectsConfig", settings.EffectsConfig);
        // The section itself is ignored by this follow-up, which only runs once the new audio
        // settings are in place.
        Copy("audioConfig", settings.AudioConfig, then: static _ => SettingsState.SetGameServerOverride());
        Copy("classicConfig", settings.ClassicConfig);
        Copy("journeyConfig", settings.JourneyConfig);
        Copy("reviveConfig", settings.ReviveConfig);
        Copy("lobbyConfig", settings.LobbyConfig);
        Copy("hapticConfig", settings.HapticConfig);
        Copy("scoreConfig", settings.ScoreConfig);
        Copy("sagaConfig", settings.SagaConfig);
        Copy("invHandDdaClassicConfig", settings.InvHandDdaClassicConfig, then: InvisibleHandConfigState.SetClassicDdaConfig);
        Copy("snappingScrollConfig", settings.SnappingScrollConfig);
        Copy("ftueVideoConfig", settings.FtueVideoConfig);

        void Copy<T>(string key, GenericObservable<T> setting, Action<T>? then = null) where T : class
        {
            // The null test comes first, so WithinBounds only ever sees a real section. Returning
            // here skips the follow-up as well as the assignment.
            if (source.Section<T>(key) is not { } section || !WithinBounds(key, section)) return;

            // Stored before the follow-up is invoked, so code called from it already finds the new
            // value in the settings.
            setting.SetValue(section);
            then?.Invoke(section);
        }
    }

    /// <summary>Every copy passes here, the downloaded, the stored and the built-in one alike, so no copy can stop play at a later start.</summary>
    static bool WithinBounds(string key, object section)
    {
        // FaultOf describes what is wrong with the section, and null means it is accepted.
        if (SettingsBounds.FaultOf(section) is not { } fault) return true;

        Log.Warning($"[MG][HandleGameSettingsCmd] -> The section \"{key}\" is refused: {fault}.");
        return false;
    }

    static string? BuiltInText(string resource)
    {
        var text = Resources.Text(resource);
        if (text is null) Log.Error($"[MG][HandleGameSettingsCmd][HandleOfflineMode] -> Cant find Resources/{resource}");
        return text;
    }

    static T? Converted<T>(JObject json, string key)
    {
        try
        {
            // A missing key and a JSON null both end as null for the types used here, which the
            // callers treat as absent.
            return json[key] is { } value ? value.ToObject<T>() : default;
        }
        catch (Exception)
        {
            // One value of the wrong shape must not cost the others.
            return default;
        }
    }

    sealed class RemoteSource : ISource
    {
        public bool Flag(string key, bool defaultValue) => SDK.RemoteConfig.GetBoolWithExplicitDefaultValue(key, defaultValue);

        public T? Section<T>(string key) where T : class => SDK.RemoteConfig.GetObject<T>(key);
    }

    sealed class JsonSource(JObject json) : ISource
    {
        public bool Flag(string key, bool defaultValue) => GetBoolValueFromJsonObject(json, key, defaultValue);

        public T? Section<T>(string key) where T : class => GetObjectOfTypeFromJsonObject<T>(json, key);
    }
}
