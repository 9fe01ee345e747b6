namespace Mossgrove.Services;

/// <summary>One path, whose changes take effect in the order in which they were asked for, whichever thread carries them out.</summary>
sealed class OrderedFile(string path)
{
    static readonly Dictionary<string, OrderedFile> Known = [];

    readonly Lock gate = new();
    long lastIssued;
    long lastApplied;

    /// <summary>The latest text while it is still on its way to the disk.</summary>
    string? inFlight;

    /// <summary>Every service on one path shares its order.</summary>
    public static OrderedFile At(string path) => Known.TryGetValue(path, out var file) ? file : Known[path] = new OrderedFile(path);

    public string Read() => inFlight ?? (File.Exists(path) ? File.ReadAllText(path) : "");

    public void Write(string text) => ApplyNow(() => SafeFile.Write(path, text));

    public void Delete() => ApplyNow(() =>
    {
        if (File.Exists(path)) File.Delete(path);
    });

    public void SetAside() => ApplyNow(() => SafeFile.SetAside(path));

    public async Task WriteAsync(string text)
    {
        var ticket = ++lastIssued;
        inFlight = text;
        try
        {
            await Worker.Run(() => Apply(ticket, () => SafeFile.Write(path, text)));
        }
        finally
        {
            if (ticket == lastIssued) inFlight = null;
        }
    }

    void ApplyNow(Action change)
    {
        inFlight = null;
        Apply(++lastIssued, change);
    }

    void Apply(long ticket, Action change)
    {
        lock (gate)
        {
            if (ticket < lastApplied) return;

            change();
            lastApplied = ticket;
        }
    }
}
