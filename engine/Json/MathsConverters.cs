using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quadrine.Engine;

/// <summary>A value that is written as one object of named numbers. A number that the text lacks reads as 0.</summary>
public abstract class NumbersConverter<T>(params string[] names) : JsonConverter where T : struct
{
    public override bool CanConvert(Type type) => type == typeof(T) || type == typeof(T?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        foreach (var (name, number) in names.Zip(Split((T)value!)))
        {
            writer.WritePropertyName(name);
            writer.WriteValue(number);
        }

        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer) => JToken.Load(reader) switch
    {
        { Type: JTokenType.Null } => type == typeof(T) ? default(T) : null,
        JObject members => Join([.. names.Select(name => NumberOf(members.GetValue(name, StringComparison.OrdinalIgnoreCase), serializer))]),
        var other => Parse(other) ?? throw new JsonSerializationException($"{other} is not a {typeof(T).Name}, at '{reader.Path}'."),
    };

    protected abstract float[] Split(T value);

    protected abstract T Join(float?[] numbers);

    /// <summary>A shorter form, if the type has one.</summary>
    protected virtual T? Parse(JToken token) => null;

    /// <summary>Through the caller's serializer, so that its rules for numbers hold inside a vector too.</summary>
    static float? NumberOf(JToken? token, JsonSerializer serializer) => token is null ? null : serializer.Deserialize<float?>(token.CreateReader());
}

/// <summary>{"x","y"}.</summary>
public sealed class Vector2Converter() : NumbersConverter<Vector2>("x", "y")
{
    /// <summary>The vector is not our type and cannot carry the attribute that colours and rectangles do.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Every JsonConvert call in the program must write vectors alike.")]
    internal static void MakeDefault()
    {
        var converter = new Vector2Converter();
        JsonConvert.DefaultSettings = () => new JsonSerializerSettings { Converters = { converter } };
    }

    protected override float[] Split(Vector2 value) => [value.X, value.Y];

    protected override Vector2 Join(float?[] numbers) => new(numbers[0] ?? 0, numbers[1] ?? 0);
}

/// <summary>{"r","g","b","a"}, opaque without "a"; also reads "#RRGGBB" and "#RRGGBBAA".</summary>
public sealed class ColorConverter() : NumbersConverter<Color>("r", "g", "b", "a")
{
    protected override float[] Split(Color value) => [value.R, value.G, value.B, value.A];

    protected override Color Join(float?[] numbers) => new(numbers[0] ?? 0, numbers[1] ?? 0, numbers[2] ?? 0, numbers[3] ?? 1);

    protected override Color? Parse(JToken token) => Color.TryParse(token.ToString(), out var color) ? color : null;
}

/// <summary>{"x","y","width","height"}.</summary>
public sealed class RectConverter() : NumbersConverter<Rect>("x", "y", "width", "height")
{
    protected override float[] Split(Rect value) => [value.X, value.Y, value.Width, value.Height];

    protected override Rect Join(float?[] numbers) => new(numbers[0] ?? 0, numbers[1] ?? 0, numbers[2] ?? 0, numbers[3] ?? 0);
}
