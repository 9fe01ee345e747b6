namespace Ironfern.VisualDataModule.Queries;

/// <summary>One entry of a visual database; null when it is missing or of another type.</summary>
public static class GetVisualDataQry
{
    public static T? Execute<T>(string visualDatabaseID, string? visualDataID) where T : VisualDataModel =>
        GetVisualDatabaseQry.Execute(visualDatabaseID)?.GetVisualData(visualDataID) as T;
}
