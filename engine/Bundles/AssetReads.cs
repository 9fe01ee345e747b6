namespace Quadrine.Engine;

/// <summary>
/// What a bundle's user reads of it, and so all of it that is unpacked: assets of these kinds and, of data, only what is read as one of
/// the classes named (any data when none is). Whatever else a server puts in a bundle is never unpacked.
/// </summary>
public sealed class AssetReads(IEnumerable<AssetKind> kinds, IEnumerable<string>? dataTypes = null)
{
    readonly HashSet<AssetKind> kinds = [.. kinds];
    readonly HashSet<string>? dataTypes = dataTypes is null ? null : [.. dataTypes];

    public static readonly AssetReads Pictures = new([AssetKind.Sprite]);

    public static readonly AssetReads Videos = new([AssetKind.Video]);

    /// <summary>Pictures, and the data that is read as <typeparamref name="T"/>.</summary>
    public static AssetReads PicturesAnd<T>() => new([AssetKind.Sprite, AssetKind.Data], [typeof(T).Name]);

    public bool Takes(BundleEntry entry) =>
        kinds.Contains(entry.Kind) && (entry.Kind != AssetKind.Data || dataTypes is null || dataTypes.Contains(entry.Type ?? ""));
}
