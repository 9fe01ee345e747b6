using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Mossgrove.Services;

/// <summary>JSON from a saved file or a download, read as data alone: a "$type" in the text is never honoured.</summary>
public static class PlainJson
{
    static readonly JsonSerializerSettings Reading = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        ContractResolver = new ReplacingResolver(),
    };

    public static string Write(object record) => JsonConvert.SerializeObject(record);

    /// <summary>A member that the text lacks, or gives as null, keeps its initial value. Empty text gives null.</summary>
    /// <exception cref="JsonException">The text is malformed or does not fit the type.</exception>
    public static T? Read<T>(string? json) where T : class => JsonConvert.DeserializeObject<T>(json ?? "", Reading);

    /// <summary>As <see cref="Read"/>, but a text that cannot be read gives null.</summary>
    public static T? TryRead<T>(string? json) where T : class => TryRead<T>(json, out _);

    /// <summary>
    /// As <see cref="TryRead{T}(string?)"/>, and for a text that cannot be read, where it stops being read: the path of the member and
    /// the place in the text, such as "at "config.delay" (line 1, position 40)". It holds nothing of the text but the member's name,
    /// cut short, so that a refusal can be logged whatever the text holds.
    /// </summary>
    public static T? TryRead<T>(string? json, out string? fault) where T : class
    {
        fault = null;
        try
        {
            return Read<T>(json);
        }
        catch (Exception failure) when (failure is JsonException or OverflowException or FormatException)
        {
            fault = failure switch
            {
                JsonReaderException reader => Where(reader.Path, reader.LineNumber, reader.LinePosition),
                JsonSerializationException serialization => Where(serialization.Path, serialization.LineNumber, serialization.LinePosition),
                _ => "where a value does not fit its member",
            };
            return null;
        }
    }

    const int LongestPath = 120;

    static string Where(string? path, int line, int position)
    {
        var member = string.IsNullOrEmpty(path) ? "at its start" : $"at \"{(path.Length > LongestPath ? path[..LongestPath] + "…" : path)}\"";
        return line > 0 ? $"{member} (line {line}, position {position})" : member;
    }

    /// <summary>Replaces the members that the text gives, each as a whole. A bad text may leave the record half changed.</summary>
    public static void Overwrite(object record, string json) => JsonConvert.PopulateObject(json, record, Reading);

    /// <summary>By default the reader appends to a list that starts with items. Here it fills only read-only members in place.</summary>
    sealed class ReplacingResolver : DefaultContractResolver
    {
        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            if (property.Writable) property.ObjectCreationHandling ??= ObjectCreationHandling.Replace;
            return property;
        }
    }
}
