namespace Quadrine.Engine;

/// <summary>What is built into the game, by path: one shared instance for each, and null for what is not there.</summary>
public static class Resources
{
    static readonly string[] TextExtensions = [".json", ".txt"];
    static readonly Dictionary<string, Func<object>> Factories = [];
    static readonly Dictionary<string, object> Assets = [];
    static readonly Dictionary<string, TextAsset> Texts = [];
    static readonly HashSet<string> Loading = [];
    static readonly AssetReader Reader = new(Load);

    static string Folder => Path.Combine(App.ContentFolder, ContentLayout.Resources);

    /// <summary>The text of content/resources/PATH.json or PATH.txt.</summary>
    public static string? Text(string path) => Load<TextAsset>(path)?.Text;

    /// <summary>A <see cref="TextAsset"/>, a sprite, a clip, a registered asset, or any record read from the resource's JSON.</summary>
    public static T? Load<T>(string? path) where T : class => (T?)Load(typeof(T), path);

    /// <summary>Everything in the folder and below it, in order of path.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        folder = Normalized(folder).TrimEnd('/');
        if (typeof(T) == typeof(Sprite)) return [.. Sprites.In(folder).OfType<T>()];
        if (typeof(T) == typeof(AudioClip)) return [.. Sounds.In(folder).OfType<T>()];

        var registered = Factories.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal));
        return [.. registered.Union(NamesUnder(Folder, folder)).Order(StringComparer.Ordinal).Select(Load<T>).OfType<T>()];
    }

    /// <summary>For an asset that JSON cannot describe, such as one that holds templates. It is made when first asked for.</summary>
    public static void Register(string path, Func<object> factory)
    {
        Factories[path] = factory;
        Assets.Remove(path);
    }

    internal static bool IsMedia(Type type) => type == typeof(Sprite) || type == typeof(AudioClip);

    internal static object? Load(Type type, string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;

        path = Normalized(path);
        if (type == typeof(TextAsset)) return FindText(path);
        if (type == typeof(Sprite)) return Sprites.Find(path);
        if (type == typeof(AudioClip)) return Sounds.Find(path);

        if (!Assets.TryGetValue(path, out var asset) && (asset = Make(type, path)) is not null) Assets[path] = asset;
        return type.IsInstanceOfType(asset) ? asset : null;
    }

    static object? Make(Type type, string path)
    {
        if (!Loading.Add(path)) throw new InvalidOperationException($"The resource \"{path}\" refers to itself.");

        try
        {
            if (!Factories.TryGetValue(path, out var factory)) return FindText(path) is { } source ? Reader.Read(type, source) : null;

            var asset = factory();
            if (asset is DataAsset data) data.AssetName = Path.GetFileName(path);
            return asset;
        }
        finally
        {
            Loading.Remove(path);
        }
    }

    static TextAsset? FindText(string path)
    {
        if (Texts.TryGetValue(path, out var known)) return known;

        var file = TextExtensions.Select(extension => SafeFile.Inside(Folder, path + extension)).FirstOrDefault(File.Exists);
        return file is null ? null : Texts[path] = new TextAsset(Path.GetFileName(path), File.ReadAllText(file));
    }

    internal static IEnumerable<string> NamesUnder(string root, string folder) =>
        SafeFile.Inside(root, folder) is { } full && Directory.Exists(full)
            ? Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories)
                .Select(file => Normalized(Path.ChangeExtension(Path.GetRelativePath(root, file), null)))
            : [];

    static string Normalized(string path) => path.Replace('\\', '/');
}
