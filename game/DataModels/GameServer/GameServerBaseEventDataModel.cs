using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>One journey that the server offers: what it is called and where its content lives.</summary>
public abstract class GameServerBaseEventDataModel
{
    [JsonProperty("debugNote")] public string? DebugNote;
    public JourneyTypes JourneyType;

    /// <summary>The higher wins when several journeys could be played.</summary>
    [JsonProperty("priority")] public int Priority;

    /// <summary>The key of everything that is stored about the journey.</summary>
    [JsonProperty("id")] public int ID;

    [JsonProperty("title_translation_key")] public string? TitleTranslationKey;
    [JsonProperty("subtitle_translation_key")] public string? SubtitleTranslationKey;
    [JsonProperty("config")] public GameServerConfigDataModel? Config;
    [JsonProperty("asset_bundle_main")] public string? AssetBundleMain;
    [JsonProperty("asset_bundle_rewards")] public string? AssetBundleRewards;

    [JsonIgnore] public GameServerEventDataModel? AsProgressionEvent => this as GameServerEventDataModel;

    [JsonIgnore] public GameServerActivationEventDataModel? AsActivationEvent => this as GameServerActivationEventDataModel;
}

public enum JourneyTypes
{
    None = 0,
    Progression = 1,
    Activation = 2,
}

/// <summary>Where a journey's document lives.</summary>
public sealed class GameServerConfigDataModel
{
    [JsonProperty("levels_file_id")] public int LevelsFileID;

    /// <summary>Empty for a journey that has nothing to download.</summary>
    [JsonProperty("journey_levels_url")] public string? JourneyLevelsURL;
}
