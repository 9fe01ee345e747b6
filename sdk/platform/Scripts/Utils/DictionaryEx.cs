using System.Diagnostics.CodeAnalysis;

namespace Zandrel;

/// <summary>Turns a typed map into the form that analytics payloads take.</summary>
public static class DictionaryEx
{
    [return: NotNullIfNotNull(nameof(source))]
    public static Dictionary<string, object?>? ToObjDictionary<T>(this IReadOnlyDictionary<string, T>? source) =>
        source?.ToDictionary(pair => pair.Key, pair => (object?)pair.Value);
}
