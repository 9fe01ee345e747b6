namespace Ironfern.DataModels;

/// <summary>The base of every entry of a visual database: a small look that never changes, such as a rarity's colours.</summary>
public class VisualDataModel : DataAsset
{
    public string visualID = "";

    public string VisualID => visualID;
}
