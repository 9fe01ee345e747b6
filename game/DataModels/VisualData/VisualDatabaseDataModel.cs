/*
 * Looks up an entry by exact ID: the first match wins, and an unset list or unknown ID gives null.
 */
namespace Ironfern.DataModels;

/// <summary>A named list of looks.</summary>
public class VisualDatabaseDataModel : DataAsset
{
    public string visualDatabaseID = "";
    public VisualDataModel[]? visualDataModels;

    public string VisualDatabaseID => visualDatabaseID;

    public virtual VisualDataModel? GetVisualData(string? visualID) =>
        visualDataModels?.FirstOrDefault(entry => entry.VisualID == visualID);
}
