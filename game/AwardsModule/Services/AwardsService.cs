using Mossgrove.Interfaces;
using Mossgrove.Services;

namespace Ironfern.AwardsModule.Services;

/// <summary>Owns the file that holds every award set.</summary>
public static class AwardsService
{
    const string FormatDate = "2024-06-21";

    static IDataService? _dataService;
    static AwardsDataModel? _awardsDataModel;

    public static void Init() => _dataService ??= new PersistentJsonService("", "user-awards.json");

    public static AwardsDataModel? GetAwardsDataModel() => _awardsDataModel;

    public static List<AwardSet>? GetAwardsSet() => _awardsDataModel?.awardSets;

    /// <summary>Replaces what is held with what the file holds. A damaged file is set aside, and a new one begun.</summary>
    public static void LoadData()
    {
        if (_dataService is null) return;

        _awardsDataModel = _dataService.LoadJson<AwardsDataModel>(awards => awards.awardSets.TrueForAll(set => set is not null));
        if (_awardsDataModel is null) CreateNewInstanceAndSave();
    }

    public static AwardsDataModel CreateNewInstanceAndSave()
    {
        _awardsDataModel = new AwardsDataModel { version = FormatDate };
        SaveData();
        return _awardsDataModel;
    }

    /// <summary>Does not save.</summary>
    public static void AddAwardSet(AwardSet awardSet) => (_awardsDataModel ?? CreateNewInstanceAndSave()).Add(awardSet);

    public static void SaveData()
    {
        if (_awardsDataModel is not null) _dataService?.SaveData(SimpleJson.Write(_awardsDataModel));
    }
}
