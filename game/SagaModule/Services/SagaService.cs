using System.Diagnostics.CodeAnalysis;
using Mossgrove.Interfaces;
using Mossgrove.Services;

namespace Ironfern.SagaModule.Services;

/// <summary>Owns the file of the player's saga progress.</summary>
public static class SagaService
{
    static IDataService? _dataService;

    [MemberNotNull(nameof(_dataService))]
    public static void Init() => _dataService ??= new PersistentJsonService("player-saga", "player-saga-progress.json");

    /// <summary>The file's text; empty when there is no file, or only a damaged one, which is set aside.</summary>
    public static string LoadData()
    {
        Init();
        return _dataService.LoadTextOf<PlayerSagaProgressionDataModel>() ?? "";
    }

    public static void Save(string saveData)
    {
        Init();
        _dataService.SaveData(saveData);
    }
}
