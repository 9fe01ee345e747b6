namespace Ironfern.FtueVideoModule.States;

/// <summary>The loaded video bundle of each mechanic, and which mechanics' videos this player has already seen.</summary>
public static class FtueVideoState
{
    /// <summary>A mechanic's flag is stored under this, a hyphen and the mechanic's name.</summary>
    public const string didShowKey = "did-show-ftue-video";

    static Dictionary<string, AssetBundle>? _bundles;

    public static bool DidShowVideoForMechanic(string mechanic) => Prefs.GetInt(KeyOf(mechanic)) > 0;

    /// <summary>Written at once: a video that stood open has been seen, even when the game is killed a moment later.</summary>
    public static void SetDidShowVideoForMechanic(string mechanic, int value)
    {
        Prefs.SetInt(KeyOf(mechanic), value);
        Prefs.Save();
    }

    /// <summary>The first bundle stored for a mechanic stays.</summary>
    public static void AddBundle(string mechanic, AssetBundle bundle)
    {
        _bundles ??= [];
        _bundles.TryAdd(mechanic, bundle);
    }

    public static bool HasVideoForMechanic(string mechanic) => _bundles?.ContainsKey(mechanic) == true;

    public static AssetBundle? GetAssetBundleForMechanic(string mechanic) => _bundles?.GetValueOrDefault(mechanic);

    public static VideoClip? GetVideoForMechanic(string mechanic) => GetAssetBundleForMechanic(mechanic)?.GetAll<VideoClip>().FirstOrDefault();

    static string KeyOf(string mechanic) => $"{didShowKey}-{mechanic}";
}
