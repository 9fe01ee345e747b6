namespace Quadrine.Engine;

/// <summary>The built-in clips, by their path in content/sounds.</summary>
public static class Sounds
{
    static readonly Dictionary<string, AudioClip> Read = [];

    static string Folder => Path.Combine(App.ContentFolder, ContentLayout.Sounds);

    /// <exception cref="KeyNotFoundException">There is no such clip.</exception>
    public static AudioClip Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"There is no sound content/sounds/{name}.json.");

    /// <summary>For a name that comes with data: null when there is no such clip.</summary>
    public static AudioClip? Find(string? name)
    {
        if (name is null) return null;
        if (Read.TryGetValue(name, out var clip)) return clip;

        var file = SafeFile.Inside(Folder, name + ContentLayout.ClipExtension);
        if (!File.Exists(file)) return null;

        using var stream = File.OpenRead(file);
        return Read[name] = AudioClip.Read(stream);
    }

    /// <summary>The clips of the folder and of those below it, in order of name.</summary>
    public static AudioClip[] In(string folder) => [.. Resources.NamesUnder(Folder, folder).Order(StringComparer.Ordinal).Select(Get)];
}
