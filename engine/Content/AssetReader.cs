using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quadrine.Engine;

/// <summary>
/// Turns an asset's JSON into an object. Where another asset is expected, a text is taken as its name. A member that the type does not
/// have is an error, so that a misspelling cannot pass for a default.
/// </summary>
sealed class AssetReader : JsonConverter
{
    const string TypeMember = "$type";

    readonly Func<Type, string, object?> resolve;
    readonly JsonSerializer serializer;

    public AssetReader(Func<Type, string, object?> resolve)
    {
        this.resolve = resolve;
        serializer = JsonSerializer.CreateDefault(new JsonSerializerSettings
        {
            Converters = { this },
            MissingMemberHandling = MissingMemberHandling.Error,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
        });
    }

    public override bool CanWrite => false;

    /// <summary>Null, with an error in the log, when the text does not fit the type.</summary>
    public object? Read(Type type, TextAsset source)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(source.Text)) { DateParseHandling = DateParseHandling.None };
            var asset = serializer.Deserialize(reader, type);
            if (asset is DataAsset data) data.AssetName = source.Name;
            return asset;
        }
        catch (JsonException failure)
        {
            Log.Error($"The asset \"{source.Name}\" is not a {type.Name}: {failure.Message}");
            return null;
        }
    }

    public override bool CanConvert(Type type) => type.IsAssignableTo(typeof(DataAsset)) || Resources.IsMedia(type);

    public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer _) => JToken.Load(reader) switch
    {
        JValue { Value: null or "" } => null,
        JValue { Value: string name } =>
            resolve(type, name) ?? throw new JsonSerializationException($"There is no {type.Name} \"{name}\"."),
        JObject members when !Resources.IsMedia(type) => Build(type, members),
        _ => throw new JsonSerializationException($"The name of a {type.Name} was expected at '{reader.Path}'."),
    };

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer _) => throw new NotSupportedException();

    object Build(Type type, JObject members)
    {
        if (members[TypeMember] is { } named) type = Subclass(type, named.ToString());
        members.Remove(TypeMember);
        if (type.IsAbstract) throw new JsonSerializationException($"A {type.Name} needs a \"{TypeMember}\".");

        var asset = Activator.CreateInstance(type, nonPublic: true)!;
        serializer.Populate(members.CreateReader(), asset);
        return asset;
    }

    /// <summary>Only the expected type's own family can be named, so that a download cannot have just anything built.</summary>
    static Type Subclass(Type expected, string name) =>
        expected.Assembly.GetTypes().FirstOrDefault(type => type.Name == name && type.IsAssignableTo(expected))
        ?? throw new JsonSerializationException($"{name} is not a kind of {expected.Name}.");
}
