/*
 * Gathers the parts of a journey, which setters fill one at a time and getters serve to the rest
 * of the game. The setters store the reference they are given, without copying or checking it, and
 * announce nothing, so whoever read a part earlier keeps the old one. Levels are addressed by an
 * index from 0, while pictures and awards carry level numbers from 1; the two lookups at the end
 * bridge that difference.
 */
namespace Ironfern.DataModels;

/// <summary>A journey as the game plays it: its levels, its tuning, and its pictures as sprites.</summary>
public sealed class JourneyDataModel : BaseDataAsset
{
    /// <summary>
    /// The attribute keeps this flag out of serialized data, so it must be set again on each loaded
    /// instance.
    /// </summary>
    [NonSerialized] public bool IsLoadedFromJson;

    JourneyBannerColors journeyBannerColors;
    LevelDataModel[] _levels = [];
    JourneyImagesData? _journeyImagesData;
    AwardImagesData? awardImagesData;
    MultiplierMechanicDataModel? x2Config;
    ReviveConfigDataModel? reviveConfig;
    /// <summary>
    /// The butterfly, box and flower settings start as default instances, so readers need no null
    /// check; the nullable settings stay null until they are set.
    /// </summary>
    ButterflyMechanicDataModel butterflyConfig = new();
    BoxMechanicDataModel boxConfig = new();
    JourneyGemSpawningDataModel? gemSpawningConfig;
    FlowerConfigDataModel flowerConfig = new();

    public JourneyBannerColors JourneyBannerColors => journeyBannerColors;

    public JourneyImagesData? JourneyImagesData => _journeyImagesData;

    public JourneyImageData[]? JourneyImageMilestones => _journeyImagesData?.journeyImages;

    public void SetJourneyBannerColors(JourneyBannerColors colors) => journeyBannerColors = colors;

    public void SetJourneyImagesData(JourneyImagesData? images) => _journeyImagesData = images;

    /// <summary>
    /// Hands out the array itself: a level replaced in it is replaced in the journey too.
    /// </summary>
    public LevelDataModel[] GetLevels() => _levels;

    public void SetLevels(LevelDataModel[] levels) => _levels = levels;

    public int GetLevelCount() => _levels.Length;

    public AwardImagesData? GetAwardImagesData() => awardImagesData;

    public void SetAwardImagesData(AwardImagesData? images) => awardImagesData = images;

    public AwardImage[]? GetAwards() => awardImagesData?.awardImages;

    public MultiplierMechanicDataModel? Get2XConfig() => x2Config;

    public void Set2XConfig(MultiplierMechanicDataModel? config) => x2Config = config;

    public ReviveConfigDataModel? GetReviveConfig() => reviveConfig;

    public void SetReviveConfig(ReviveConfigDataModel? config) => reviveConfig = config;

    public ButterflyMechanicDataModel GetButterflyConfig() => butterflyConfig;

    public void SetButterflyConfig(ButterflyMechanicDataModel config) => butterflyConfig = config;

    public BoxMechanicDataModel GetBoxConfig() => boxConfig;

    public void SetBoxConfig(BoxMechanicDataModel config) => boxConfig = config;

    public FlowerConfigDataModel GetFlowerConfig() => flowerConfig;

    public void SetFlowerConfig(FlowerConfigDataModel config) => flowerConfig = config;

    public JourneyGemSpawningDataModel? GetJourneyGemSpawningDataModel() => gemSpawningConfig;

    public void SetJourneyGemSpawningDataModel(JourneyGemSpawningDataModel? config) => gemSpawningConfig = config;

    /// <summary>
    /// Index 4 finds the milestone with levelNumber 5. The first match in array order wins; null
    /// means no pictures or no match.
    /// </summary>
    public JourneyImageData? GetJourneyImageDataForLevel(int levelIdx) =>
        JourneyImageMilestones?.Cast<JourneyImageData?>().FirstOrDefault(milestone => milestone?.levelNumber == levelIdx + 1);

    /// <summary>
    /// AwardImage is a struct, so without the cast to a nullable one a miss would yield an
    /// all-default award instead of null.
    /// </summary>
    public AwardImage? GetAwardImageDataForLevel(int levelIdx) =>
        GetAwards()?.Cast<AwardImage?>().FirstOrDefault(award => award?.levelNumber == levelIdx + 1);
}

public readonly record struct JourneyBannerColors(Color main, Color highlight);
