using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quadrine.Engine;

/// <summary>
/// Reads a float or a double only when the number is finite and fits its type: a number past the type's range would otherwise turn
/// into infinity without a word. For settings from outside, where such a value must cost its record rather than be used.
/// </summary>
public sealed class FiniteNumbersConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type type) =>
        type == typeof(float) || type == typeof(double) || type == typeof(float?) || type == typeof(double?);

    public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
    {
        var token = JToken.Load(reader);
        return token.ToObject(type) switch
        {
            float single when !float.IsFinite(single) => throw Unfit(token, "float", reader.Path),
            double wide when !double.IsFinite(wide) => throw Unfit(token, "double", reader.Path),
            var number => number,
        };
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

    static JsonSerializationException Unfit(JToken token, string type, string path) => new($"{token} does not fit a {type}, at '{path}'.");
}
