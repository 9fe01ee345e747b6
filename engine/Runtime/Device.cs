using System.Globalization;
using System.Runtime.InteropServices;

namespace Quadrine.Engine;

/// <summary>What only the host can do for <see cref="Device"/>.</summary>
public interface IDeviceHost
{
    string Clipboard { get; set; }

    /// <summary>Hands a checked address to the system's browser or mail program.</summary>
    /// <returns>False when no program took it.</returns>
    bool Open(Uri address);
}

/// <summary>The host of a run without a desktop: it only remembers what it was given.</summary>
public sealed class HeadlessDeviceHost : IDeviceHost
{
    public string Clipboard { get; set; } = "";

    public List<Uri> Opened { get; } = [];

    /// <summary>Off: a machine with no browser or mail program, which remembers each address and takes none.</summary>
    public bool HasPrograms { get; set; } = true;

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return HasPrograms;
    }
}

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    static readonly Dictionary<string, Action<Uri>> Browsers = [];

    static string? uniqueId;

    public static IDeviceHost Host { get; set; } = new HeadlessDeviceHost();

    public static string Name => Environment.MachineName;

    public static string Model { get; set; } = $"{App.Platform} {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The system's language, such as "pt-BR".</summary>
    public static string Language { get; set; } = CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : "en-US";

    public static long TotalMemory => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    public static long AvailableMemory => Math.Max(0, TotalMemory - GC.GetGCMemoryInfo().MemoryLoadBytes);

    /// <summary>32 random hexadecimal digits that last as long as the data folder and say nothing about the hardware.</summary>
    public static string UniqueId => uniqueId ??= ReadOrMakeId(Path.Combine(App.DataFolder, "device-id"));

    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    /// <summary>Has the web addresses of one host opened inside the process, in place of the system's browser.</summary>
    public static void Mount(Action<Uri> browser, string host) => Browsers[host] = browser;

    /// <summary>Opens an http, https or mailto address. Anything else is refused with a warning: addresses come from servers.</summary>
    /// <returns>False when the address was refused, or when no program on the machine took it.</returns>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"\"{url}\" was not opened: it is not a web or mail address.");
            return false;
        }

        if (address.Scheme != "mailto" && Browsers.TryGetValue(address.Host, out var browser))
        {
            browser(address);
            return true;
        }

        return Host.Open(address);
    }

    /// <summary>
    /// The id that the file keeps. One that cannot be read may still be whole, so this run gets an id of its own and the file stays as
    /// it is; only a file that holds no id is set aside for a new one.
    /// </summary>
    static string ReadOrMakeId(string path)
    {
        var file = OrderedFile.At(path, ownerOnly: true);
        string stored;
        try
        {
            stored = file.Exists ? file.Read() : "";
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Log.Warning($"The device id cannot be read, and this run has one of its own: {failure.Message}");
            return Guid.NewGuid().ToString("N");
        }

        if (Guid.TryParse(stored, out var kept)) return kept.ToString("N");
        if (stored.Length > 0) file.SetAside();

        var id = Guid.NewGuid().ToString("N");
        file.Write(id).Forget(failure => Log.Warning($"The device id is not saved yet: {failure.Message}"));
        return id;
    }
}
