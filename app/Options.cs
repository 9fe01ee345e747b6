using Newtonsoft.Json.Linq;

namespace Quadrine.Composition;

/// <summary>What every host lets its user choose.</summary>
public sealed record Options
{
    public string DataFolder { get; set; } = App.DefaultDataFolder;

    /// <summary>A real game server to use in place of the local one.</summary>
    public Uri? Server { get; set; }

    /// <summary>No server and no reachability.</summary>
    public bool Offline { get; set; }

    /// <summary>Merged over the local server's init answer.</summary>
    public JObject? Settings { get; set; }

    public string? FrameLogFile { get; set; }
}
