using Newtonsoft.Json;

namespace Quadrine.Engine;

/// <summary>The stored form of a <see cref="VideoClip"/>. Positions are from the middle of the picture, Y up.</summary>
sealed record VideoScript(float Width, float Height, float Seconds, string? Background, VideoScript.Track[]? Tracks)
{
    /// <summary>Throws a <see cref="JsonException"/> for text that is not a clip, a misspelt member included.</summary>
    public static VideoScript Parse(string json)
    {
        var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
        return JsonConvert.DeserializeObject<VideoScript>(json, strict) is { Width: > 0, Height: > 0, Seconds: > 0 } script
            ? script
            : throw new JsonSerializationException("A clip needs a width, a height and seconds.");
    }

    /// <param name="Copies">Offsets at which the picture is shown; they move, turn and scale as one.</param>
    public sealed record Track(string? Sprite, float[]? Size, string? Color, bool Additive, float[][]? Copies, Key[]? Keys);

    /// <summary>What a key leaves out stays as the key before had it. The ease shapes the way to this key.</summary>
    public sealed record Key(float Time, float? X, float? Y, float? Scale, float? Rotation, float? Alpha, Ease Ease);
}
