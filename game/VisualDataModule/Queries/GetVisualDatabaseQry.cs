namespace Ironfern.VisualDataModule.Queries;

/// <summary>The visual database of that id, or null.</summary>
public static class GetVisualDatabaseQry
{
    public static VisualDatabaseDataModel? Execute(string databaseID) => VisualDatabaseAssetManager.Instance.GetVisualDatabase(databaseID);
}
