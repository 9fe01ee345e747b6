using System.Text;

namespace Quadrine.Engine;

/// <summary>
/// A loaded bundle of named assets: <see cref="SpriteAtlas"/>es (named by their tag), sprites, video clips and data. Data comes as
/// the class that the bundle names for it, or else as a <see cref="TextAsset"/>. Asking twice gives the same object.
/// </summary>
public sealed class AssetBundle : IDestroyable
{
    static readonly List<AssetBundle> Open = [];

    readonly List<Asset> assets;

    /// <summary>The file it was read from, whose version the cache keeps while it is loaded.</summary>
    readonly string? file;

    AssetBundle(BundleArchive archive, string? file)
    {
        Name = archive.Name;
        this.file = file;
        SizeInBytes = archive.Entries.Sum(entry => (long)entry.Bytes.Length);
        var atlases = archive.Entries.Where(entry => entry.Atlas is not null).GroupBy(entry => entry.Atlas!);
        assets =
        [
            .. atlases.Select(atlas => new Asset(atlas.Key, new SpriteAtlas(atlas.Key, [.. atlas.Select(SpriteOf)]))),
            .. archive.Entries.Where(entry => entry.Atlas is null).Select(entry => new Asset(entry.Name, ObjectOf(entry), entry.Type)),
        ];
        Open.Add(this);
        BundleCache.Opened(file);
    }

    public static IReadOnlyList<AssetBundle> Loaded => [.. Open];

    public string Name { get; }

    /// <summary>What its assets' files hold, which it keeps in memory while it is loaded.</summary>
    public long SizeInBytes { get; }

    /// <summary>True once it is unloaded.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Null, with a warning in the log, for a file that is missing, fails the checksum or is no bundle.</summary>
    /// <param name="crc">0 skips the check.</param>
    public static AssetBundle? Load(string path, uint crc = 0)
    {
        using var reading = BundleCache.Hold(path);
        return From(ReadFile(path, crc), path);
    }

    /// <summary>As <see cref="Load"/>, reading off the main thread.</summary>
    public static BundleLoad LoadAsync(string path, uint crc = 0) => new(BundleCache.Hold(path), Worker.Run(() => ReadFile(path, crc)), path);

    /// <summary>For the body of a request; null if it is no bundle.</summary>
    public static AssetBundle? FromBytes(byte[] bytes) => From(Read("A download", () => BundleArchive.Read(bytes)));

    public static void UnloadAll(bool destroyAssets)
    {
        foreach (var bundle in Loaded) bundle.Unload(destroyAssets);
    }

    /// <summary>Null when the bundle has no such asset, or is unloaded.</summary>
    public T? Get<T>(string name) where T : class => (T?)Find(typeof(T), name);

    public T[] GetAll<T>() where T : class => [.. assets.Select(asset => As(typeof(T), asset)).OfType<T>()];

    public AssetLoad GetAllAsync() => GetAllAsync<object>();

    public AssetLoad GetAllAsync<T>() where T : class => new(GetAll<T>());

    /// <param name="destroyAssets">False leaves the sprites and atlases that were handed out alive.</param>
    public void Unload(bool destroyAssets)
    {
        if (destroyAssets) assets.ForEach(asset => Destroy(asset.Object));
        assets.Clear();
        if (!IsDestroyed) BundleCache.Closed(file);
        IsDestroyed = true;
        Open.Remove(this);
    }

    public override string ToString() => Name;

    internal static AssetBundle? From(BundleArchive? archive, string? file = null) => archive is null ? null : new AssetBundle(archive, file);

    static BundleArchive? ReadFile(string path, uint crc) => Read(path, () => BundleArchive.Read(File.ReadAllBytes(path), crc));

    static BundleArchive? Read(string source, Func<BundleArchive> read)
    {
        try
        {
            return read();
        }
        catch (Exception failure) when (failure is InvalidDataException || SafeFile.IsFileError(failure))
        {
            Log.Warning($"{source} does not load as a bundle: {failure.Message}");
            return null;
        }
    }

    static object ObjectOf(BundleEntry entry) => entry.Kind switch
    {
        AssetKind.Sprite => SpriteOf(entry),
        AssetKind.Video => new VideoClip(entry.Name, Encoding.UTF8.GetString(entry.Bytes)),
        _ => new TextAsset(entry.Name, Encoding.UTF8.GetString(entry.Bytes)),
    };

    static Sprite SpriteOf(BundleEntry entry) => Sprites.Create(entry.Name, entry.Sprite!, () => entry.Bytes);

    static void Destroy(object asset)
    {
        if (asset is SpriteAtlas atlas)
        {
            atlas.IsDestroyed = true;
            foreach (var member in atlas.Sprites) Destroy(member);
        }
        else if (asset is Sprite sprite)
        {
            sprite.Texture.Destroy();
            sprite.Destroy();
        }
    }

    object? Find(Type type, string name) =>
        assets.Where(asset => asset.Name == name).Select(asset => As(type, asset)).FirstOrDefault(found => found is not null);

    object? As(Type type, Asset asset)
    {
        if (asset.Object is TextAsset source && asset.DataType == type.Name)
        {
            // Cleared first, so that data which names itself fails to read instead of recursing for ever.
            asset.DataType = null;
            asset.Object = new AssetReader(Resolve).Read(type, source) ?? source;
        }

        return type.IsInstanceOfType(asset.Object) ? asset.Object : null;
    }

    /// <summary>A name in the bundle's data means an asset of the bundle, or else a built-in one.</summary>
    object? Resolve(Type type, string name) => Find(type, name) ?? Resources.Load(type, name);

    sealed class Asset(string name, object asset, string? dataType = null)
    {
        public string Name => name;

        public string? DataType { get; set; } = dataType;

        public object Object { get; set; } = asset;
    }
}
