namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The kind of chest of that rarity.</summary>
public static class GetGachaDataModelFromRarityQry
{
    public static IQPuzzleGachaDataModel? Execute(string? rarity) =>
        GetIQPuzzleGachaConfigQry.Execute()?.gachaDataModels.FirstOrDefault(chest => chest.rarity == rarity);
}
