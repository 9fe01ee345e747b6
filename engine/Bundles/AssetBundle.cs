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

    /// <summary>Its pictures, whose files it keeps and whose pixels it holds while they are decoded; none once it is unloaded.</summary>
    Sprite[] pictures;

    /// <summary>What each picture's pixels take once decoded, as its header states.</summary>
    long[] pixelBytes;

    /// <summary>Its pictures' files and its texts, which it holds for as long as it is loaded.</summary>
    long keptBytes;

    /// <summary>What it hands out lives in memory: once it is read, its file in the cache may go.</summary>
    AssetBundle(Contents contents)
    {
        (Name, assets, pictures, pixelBytes, keptBytes) = (contents.Name, contents.Assets, contents.Pictures, contents.PixelBytes, contents.KeptBytes);
        Open.Add(this);
    }

    public static IReadOnlyList<AssetBundle> Loaded => [.. Open];

    /// <summary>
    /// What the loaded bundles may hold in memory together, by <see cref="SizeInBytes"/>. A server's bundles pass the door at up to
    /// 64 MB each, as many as it lists, so a bundle that would take them past this, were its pictures all decoded, is not unpacked,
    /// and the game stays well within its memory whatever passes. It is about what every bundle that ships would hold loaded at once,
    /// each picture decoded whole, and many times what any one screen needs of them.
    /// </summary>
    public static long MostLoadedBytes { get; internal set; } = 160L << 20;

    /// <summary>What the loaded bundles hold in memory now, and what those being unpacked will hold once they are.</summary>
    public static long LoadedBytes
    {
        get
        {
            lock (Room) return committed + DecodedBytes();
        }
    }

    /// <summary>Guards <see cref="committed"/>: workers weigh bundles and set room aside, the main thread takes them in and lets them go.</summary>
    static readonly Lock Room = new();

    /// <summary>
    /// What the loaded bundles keep, their pictures' pixels aside, and what those being unpacked will keep: several may be under way at
    /// once, and each counts against the rest.
    /// </summary>
    static long committed;

    public string Name { get; }

    /// <summary>
    /// What it holds in memory while it is loaded: its pictures' files, each picture's pixels while they are decoded, and its texts and
    /// clips as the strings that they became.
    /// </summary>
    public long SizeInBytes => keptBytes + pictures.Select((picture, i) => picture.Texture.IsDecoded ? pixelBytes[i] : 0).Sum();

    /// <summary>True once it is unloaded.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Null, with a warning in the log, for a file that is missing, fails the checksum or is no bundle, or for want of room.</summary>
    /// <param name="crc">0 skips the check.</param>
    /// <param name="reads">What its user reads of it; no other member is ever unpacked. Null reads everything.</param>
    public static AssetBundle? Load(string path, uint crc = 0, AssetReads? reads = null) => Load(path, crc, reads, out _);

    /// <param name="lackedRoom">True when the bundle itself was sound, and was not loaded only for want of room beside the others.</param>
    public static AssetBundle? Load(string path, uint crc, AssetReads? reads, out bool lackedRoom)
    {
        using var reading = BundleCache.Hold(path);
        var unpacked = Unpack(path, () => BundleArchive.Open(path, crc, reads), DecodedBytes());
        lackedRoom = unpacked.LackedRoom;
        return TakeIn(unpacked);
    }

    /// <summary>As <see cref="Load"/>, reading the file, weighing it and making its assets off the main thread.</summary>
    public static BundleLoad LoadAsync(string path, uint crc = 0, AssetReads? reads = null)
    {
        var decoded = DecodedBytes();
        return new(BundleCache.Hold(path), Worker.Run(() => Unpack(path, () => BundleArchive.Open(path, crc, reads), decoded)));
    }

    /// <summary>For the body of a request; null if it is no bundle, or for want of room.</summary>
    public static AssetBundle? FromBytes(byte[] bytes) => TakeIn(Unpack("A download", () => BundleArchive.Open(bytes), DecodedBytes()));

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

        // What it handed out may live on, but holding on to an unloaded bundle must not keep its pictures' files alive.
        lock (Room) committed -= keptBytes;
        (pictures, pixelBytes, keptBytes) = ([], [], 0);
        IsDestroyed = true;
        Open.Remove(this);
    }

    public override string ToString() => Name;

    /// <summary>
    /// On whichever thread reads the bundle: weighs it, and unpacks it only if, were all its pictures decoded, it fits beside the loaded
    /// bundles (their pictures decoded as <paramref name="decoded"/> says) and those being unpacked, setting its room aside until it is
    /// taken in. Nothing of one that does not fit is unpacked.
    /// </summary>
    static Unpacking Unpack(string source, Func<BundleArchive.Opened> open, long decoded)
    {
        using var opened = Read(source, open);
        if (opened is null) return new(null, LackedRoom: false, 0);

        var wanted = opened.UnpackedBytes + opened.PixelBytes;
        long held;
        lock (Room)
        {
            held = committed + decoded;
            if (held + wanted <= MostLoadedBytes) committed += opened.UnpackedBytes;
        }

        if (held + wanted > MostLoadedBytes)
        {
            Log.Warning($"The bundle {opened.Name} is not loaded: it would hold {wanted >> 20} MB with its pictures decoded, beside the {held >> 20} MB of loaded bundles, which may hold {MostLoadedBytes >> 20} MB.");
            return new(null, LackedRoom: true, 0);
        }

        Contents? contents = null;
        try
        {
            contents = Unpacked(source, opened);
            return new(contents, LackedRoom: false, contents is null ? 0 : opened.UnpackedBytes);
        }
        finally
        {
            // Only a bundle that will be taken in keeps its room.
            if (contents is null) lock (Room) committed -= opened.UnpackedBytes;
        }
    }

    /// <summary>On the main thread, which alone keeps the list of loaded bundles: what the bundle keeps takes the place of the room set aside for it.</summary>
    internal static AssetBundle? TakeIn(Unpacking unpacked)
    {
        if (unpacked.Contents is not { } contents) return null;

        lock (Room) committed += contents.KeptBytes - unpacked.SetAside;
        return new AssetBundle(contents);
    }

    /// <summary>What the loaded bundles' decoded pictures hold now; the main thread alone decodes them.</summary>
    static long DecodedBytes() => Open.Sum(bundle => bundle.SizeInBytes - bundle.keptBytes);

    static Contents? Unpacked(string source, BundleArchive.Opened opened) => Read(source, () => Contents.Of(opened.Unpack()));

    static T? Read<T>(string source, Func<T> read) where T : class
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

    /// <summary>
    /// A bundle's assets, made from its archive on whichever thread reads it: its texts become strings there, so that a bundle of
    /// megabytes of them costs the main thread nothing.
    /// </summary>
    internal sealed record Contents(string Name, List<Asset> Assets, Sprite[] Pictures, long[] PixelBytes, long KeptBytes)
    {
        public static Contents Of(BundleArchive archive)
        {
            var pictures = new List<Sprite>();
            var pixels = new List<long>();
            var kept = 0L;
            Sprite Picture(BundleEntry entry)
            {
                var sprite = SpriteOf(entry);
                kept += entry.Bytes.Length;
                pictures.Add(sprite);
                pixels.Add(entry.DecodedBytes);
                return sprite;
            }

            object ObjectOf(BundleEntry entry)
            {
                if (entry.Kind == AssetKind.Sprite) return Picture(entry);

                var text = Encoding.UTF8.GetString(entry.Bytes);
                kept += (long)text.Length * sizeof(char);
                return entry.Kind == AssetKind.Video ? new VideoClip(entry.Name, text) : new TextAsset(entry.Name, text);
            }

            var atlases = archive.Entries.Where(entry => entry.Atlas is not null).GroupBy(entry => entry.Atlas!);
            List<Asset> assets =
            [
                .. atlases.Select(atlas => new Asset(atlas.Key, new SpriteAtlas(atlas.Key, [.. atlas.Select(Picture)]))),
                .. archive.Entries.Where(entry => entry.Atlas is null).Select(entry => new Asset(entry.Name, ObjectOf(entry), entry.Type)),
            ];
            return new Contents(archive.Name, assets, [.. pictures], [.. pixels], kept);
        }
    }

    /// <summary>A bundle read off the main thread, with the room that was set aside for it.</summary>
    internal sealed record Unpacking(Contents? Contents, bool LackedRoom, long SetAside);

    internal sealed class Asset(string name, object asset, string? dataType = null)

    {
        public string Name => name;

        public string? DataType { get; set; } = dataType;

        public object Object { get; set; } = asset;
    }
}
