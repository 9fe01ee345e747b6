using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Ironfern.UiModule.States;
using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>The journey document: one journey's levels, lobby pages, pictures and tuning, as the server gives them.</summary>
public sealed class GameServerJourneyDataModel : GameServerBaseDataModel
{
    public string? version;
    public string? notes;
    public GameServerJourneyBannerColors? journeyBannerColors;
    public GameServerLevelDataModel[]? levels;
    public GameServerImagesDataModel? awardImagesData;
    public GameServerImagesDataModel? journeyImagesData;
    public LobbyPaginationGridDataModel[]? lobbyPaginationGridData;

    /// <summary>For each level, how many attempts a typical player needs.</summary>
    public float[]? expectedAttempts;

    public InvHandDdaConfig? invHandDdaConfig;
    public MultiplierMechanicDataModel? x2Config;
    public ReviveConfigDataModel? reviveConfig;
    public ButterflyMechanicDataModel? butterflyConfig;
    public BoxMechanicDataModel? boxMechanicConfig;
    public FlowerConfigDataModel? flowerConfig;
    public JourneyGemSpawningDataModel? gemSpawningConfig;

    /// <summary>Any JSON object reads as a document, a server's error message included; only one with levels is a journey.</summary>
    [JsonIgnore]
    [MemberNotNullWhen(true, nameof(levels))]
    public bool HasLevels => levels is { Length: > 0 };

    /// <summary>Null for a document without levels.</summary>
    public JourneyDataModel? ToJourneyDataModel()
    {
        if (!HasLevels) return null;

        var journey = NewAsset<JourneyDataModel>();
        journey.SetJourneyBannerColors(journeyBannerColors?.ToJourneyBannerColors() ?? default);
        journey.SetAwardImagesData(awardImagesData?.ToAwardImagesData());
        journey.SetJourneyImagesData(journeyImagesData?.ToJourneyImagesData());
        journey.Set2XConfig(x2Config);
        journey.SetReviveConfig(reviveConfig);
        journey.SetJourneyGemSpawningDataModel(gemSpawningConfig);
        journey.SetButterflyConfig(butterflyConfig ?? new());
        journey.SetBoxConfig(boxMechanicConfig ?? new());
        journey.SetFlowerConfig(flowerConfig ?? new());
        journey.SetLevels([.. levels.Select(level => level.ToLevelDataModel())]);
        return journey;
    }

    /// <summary>
    /// The most levels that a journey may hold: those of the lobby's largest layout of its own, five pages of 50, and six times
    /// those of a journey that ships. Every level is converted, tuned and stored as the document is taken into use, on the main thread,
    /// so the bound is what keeps that to a few milliseconds.
    /// </summary>
    public const int MostLevels = 250;

    /// <summary>
    /// What makes a document one that the game cannot take into use or the lobby cannot lay out; null when nothing does. A page is a
    /// picture of at most <see cref="EndlessDataState.CellsPerPage"/> cells, each of which shows one level or part of one, and the
    /// lobby counts levels across its pages. It reads nothing but the document, so it may run on any thread.
    /// </summary>
    public string? FaultOf()
    {
        if (levels is { Length: > MostLevels }) return $"has {levels.Length} levels, where a journey holds at most {MostLevels}";

        return lobbyPaginationGridData?.FirstOrDefault(page => page.levelCount is < 1 or > EndlessDataState.CellsPerPage) is { } page
            ? $"has a lobby page of {page.levelCount} levels, where a page holds from 1 to {EndlessDataState.CellsPerPage}"
            : null;
    }

    /// <summary>Levels and pages are looked up by index from several places, so holes are closed once, here, for all of them.</summary>
    [OnDeserialized]
    void DropHoles(StreamingContext _)
    {
        levels = levels?.OfType<GameServerLevelDataModel>().ToArray();
        lobbyPaginationGridData = lobbyPaginationGridData?.OfType<LobbyPaginationGridDataModel>().ToArray();
        foreach (var page in lobbyPaginationGridData ?? []) Array.Resize(ref page.grid, EndlessDataState.CellsPerPage);
    }
}

/// <summary>A journey's two colours, in HTML notation.</summary>
public sealed class GameServerJourneyBannerColors
{
    public string? mainColor;
    public string? highlightColor;

    public JourneyBannerColors ToJourneyBannerColors() => new(ParseOrClear(mainColor), ParseOrClear(highlightColor));

    static Color ParseOrClear(string? text) => Color.TryParse(text, out var color) ? color : Color.Clear;
}

/// <summary>One page of a journey in the lobby.</summary>
public sealed class LobbyPaginationGridDataModel
{
    /// <summary>A sprite of the journey's rewards bundle.</summary>
    public string? awardImageName;

    /// <summary>A sprite of the journey's main bundle.</summary>
    public string? journeyImageName;

    public int levelCount;

    /// <summary>The page's mask, from the top row down: 1 for a cell of the picture.</summary>
    public int[] grid = [];
}
