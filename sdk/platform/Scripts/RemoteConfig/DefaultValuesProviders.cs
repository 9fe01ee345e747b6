namespace Zandrel;

/// <summary>The source of remote config's lowest layer.</summary>
public interface IDefaultValuesProvider
{
    Dictionary<string, object?> LoadDefaultValues();
}

/// <summary>Defaults from a built-in resource, which may be missing.</summary>
public sealed class ResourcesDefaultValuesProvider(string path) : IDefaultValuesProvider
{
    public Dictionary<string, object?> LoadDefaultValues() =>
        JSON.DeserializeFromResources<Dictionary<string, object?>>(path, optional: true) ?? [];
}

/// <summary>Defaults from the text of a JSON object.</summary>
public sealed class StringDefaultValuesProvider(string json) : IDefaultValuesProvider
{
    public Dictionary<string, object?> LoadDefaultValues() => JSON.Deserialize<Dictionary<string, object?>>(json) ?? [];
}

/// <summary>Defaults given in code.</summary>
public sealed class DictionaryDefaultValuesProvider(Dictionary<string, object?> values) : IDefaultValuesProvider
{
    public Dictionary<string, object?> LoadDefaultValues() => values;
}
