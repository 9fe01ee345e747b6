using System.Text.Json;

namespace Quadrine.Engine;

/// <summary>The built-in art, by its path in content/art. A picture is read and decoded when it is first drawn.</summary>
public static class Sprites
{
    static readonly Dictionary<string, Sprite> Made = [];
    static Dictionary<string, SpriteInfo>? index;

    static Dictionary<string, SpriteInfo> Index => index ??= ReadIndex(Path.Combine(App.ContentFolder, ContentLayout.ArtIndex));

    /// <exception cref="KeyNotFoundException">There is no such sprite.</exception>
    public static Sprite Get(string name) => Find(name) ?? throw new KeyNotFoundException($"There is no sprite content/art/{name}.svg.");

    /// <summary>For a name that comes with data: null when there is no such sprite.</summary>
    public static Sprite? Find(string? name)
    {
        if (name is null || !Index.TryGetValue(name, out var info)) return null;

        return Made.TryGetValue(name, out var sprite) && sprite.IsAlive() ? sprite : Made[name] = Make(name, info);
    }

    /// <summary>The sprites of the folder and of those below it, in order of name.</summary>
    public static Sprite[] In(string folder) =>
        [.. Index.Keys.Where(name => name.StartsWith(folder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal).Select(Get)];

    internal static Sprite Create(string name, SpriteInfo info, Func<byte[]>? png)
    {
        var texture = png is null ? new Texture(info.Width, info.Height) : new Texture(info.Width, info.Height, png);
        texture.Name = name;

        var pixels = new Vector2(info.Width, info.Height);
        var border = info.Slice is [var left, var top, var right, var bottom] ? new Margins(left, top, right, bottom) : default;
        return new Sprite(name, texture, new Rect(Vector2.Zero, pixels), pixels / info.Density, border);
    }

    static Sprite Make(string name, SpriteInfo info)
    {
        var file = Path.Combine(App.ContentFolder, ContentLayout.Art, name + ".png");
        if (info.LateAtlas is null) return Create(name, info, () => File.ReadAllBytes(file));

        var blank = Create(name, info, png: null);
        SpriteAtlas.WhenBound(info.LateAtlas, atlas =>
        {
            if (atlas.GetSprite(Path.GetFileName(name)) is { } bound) blank.Texture.Adopt(bound.Texture);
            else Log.Error($"The atlas \"{atlas.Tag}\" lacks the sprite \"{name}\".");
        });
        return blank;
    }

    static Dictionary<string, SpriteInfo> ReadIndex(string path) =>
        JsonSerializer.Deserialize(File.ReadAllBytes(path), ContentJson.Default.ArtIndex) ?? [];
}
