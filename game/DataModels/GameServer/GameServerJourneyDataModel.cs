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

    /// <summary>A page shows at least one level, so no more pages than levels can show one.</summary>
    public const int MostPages = MostLevels;

    /// <summary>Seventy times the largest target of a level that ships (1,400 points); the bar and its text are drawn for any score.</summary>
    public const int MostScoreTarget = 100_000;

    /// <summary>
    /// Of one item, such as gems or boxes: nearly forty times the most that a level that ships asks for (26), and what the goal's badge can show.
    /// The game adds a level's targets up as whole numbers, which two targets of billions overflowed.
    /// </summary>
    public const int MostItemTarget = 999;

    /// <summary>Lobby pages that could not be laid out, and were left out as the document was read.</summary>
    [JsonIgnore]
    public int DroppedPages { get; private set; }

    /// <summary>
    /// What makes a document one that the game cannot take into use, or whose numbers would cost it more than it can spend; null when
    /// nothing does. Every number that sizes what the game builds, keeps or stores has its bound here. A page is a picture of at most
    /// <see cref="EndlessDataState.CellsPerPage"/> cells, each of which shows one level or part of one; pages that cannot be laid out
    /// are dropped as the document is read, and only a document left with none is refused. It reads nothing but the document, so it
    /// may run on any thread.
    /// </summary>
    public string? FaultOf() => Faults().FirstOrDefault();

    IEnumerable<string> Faults()
    {
        if (levels is { Length: > MostLevels }) yield return $"has {levels.Length} levels, where a journey holds at most {MostLevels}";
        if (lobbyPaginationGridData is { Length: > MostPages } pages) yield return Over("lobbyPaginationGridData", pages.Length, MostPages);
        if (lobbyPaginationGridData is [] && DroppedPages > 0)
            yield return $"has no lobby page of 1 to {EndlessDataState.CellsPerPage} levels in lobbyPaginationGridData";

        if (invHandDdaConfig is { numberOfPreviousGames: > InvHandDdaConfig.MostPreviousGames and var history })
            yield return Over("invHandDdaConfig.numberOfPreviousGames", history, InvHandDdaConfig.MostPreviousGames);
        if (expectedAttempts is { Length: > MostLevels } expected) yield return Over("expectedAttempts", expected.Length, MostLevels);
        if (awardImagesData?.images is { Length: > MostLevels } awards) yield return Over("awardImagesData.images", awards.Length, MostLevels);
        if (journeyImagesData?.images is { Length: > MostLevels } milestones)
            yield return Over("journeyImagesData.images", milestones.Length, MostLevels);

        foreach (var level in levels ?? [])
        {
            foreach (var (field, isScore, target) in level.Targets())
            {
                var most = isScore ? MostScoreTarget : MostItemTarget;
                if (target > most) yield return Over($"{field} of level \"{level.id}\"", target, most);
            }
        }
    }

    static string Over(string field, int value, int most) => $"has {field} of {value}, where at most {most} can be honoured";

    /// <summary>
    /// Levels and pages are looked up by index from several places, so holes are closed once, here, for all of them, and a page that
    /// cannot be laid out is dropped with its picture: the lobby lays out the rest.
    /// </summary>
    [OnDeserialized]
    void DropHoles(StreamingContext _)
    {
        levels = levels?.OfType<GameServerLevelDataModel>().ToArray();
        if (lobbyPaginationGridData is not { Length: <= MostPages } listed) return;

        lobbyPaginationGridData = [.. listed.OfType<LobbyPaginationGridDataModel>().Where(page => page.levelCount is >= 1 and <= EndlessDataState.CellsPerPage)];
        DroppedPages = listed.Count(page => page is not null) - lobbyPaginationGridData.Length;
        foreach (var page in lobbyPaginationGridData) Array.Resize(ref page.grid, EndlessDataState.CellsPerPage);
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
