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
    public static T? TryRead<T>(string? json) where T : class
    {
        try
        {
            return Read<T>(json);
        }
        catch (Exception failure) when (failure is JsonException or OverflowException or FormatException)
        {
            return null;
        }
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
