namespace Ironfern.DataModels;

/// <summary>An authored record that levels and saved games refer to by its guid.</summary>
public abstract class BaseConfigAsset : DataAsset
{
    public string guid = "";
    public string guidReadable = "";
}
