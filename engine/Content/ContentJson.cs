using System.Text.Json.Serialization;

namespace Quadrine.Engine;

/// <summary>Readers for the indexes of built content, generated at compile time because they run before the first frame.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(BundleArchive))]
[JsonSerializable(typeof(SpriteInfo))]
[JsonSerializable(typeof(Dictionary<string, SpriteInfo>), TypeInfoPropertyName = "ArtIndex")]
[JsonSerializable(typeof(Dictionary<string, string>), TypeInfoPropertyName = "Texts")]
public sealed partial class ContentJson : JsonSerializerContext;
