using Newtonsoft.Json;

namespace Quadrine.Engine;

/// <summary>A shipped record that knows its name, and that other assets may refer to by its resource path.</summary>
public abstract class DataAsset
{
    /// <summary>The last segment of its path, or its name in a bundle.</summary>
    [JsonIgnore]
    public string AssetName { get; set; } = "";
}
