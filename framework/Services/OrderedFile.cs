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

    /// <summary>
    /// The latest text whose write failed, until a later change of the path lands. A full disk may have room again by the next save
    /// of the file or by the close, and the player's screen already shows this text.
    /// </summary>
    string? unsaved;
    long unsavedTicket;

    // Every job of the workers has ended by then, so nothing overtakes these writes.
    static OrderedFile() => App.Closed += WriteUnsaved;

    /// <summary>Every service on one path shares its order.</summary>
    public static OrderedFile At(string path) => Known.TryGetValue(path, out var file) ? file : Known[path] = new OrderedFile(path);

    public string Read() => inFlight ?? unsaved ?? (File.Exists(path) ? File.ReadAllText(path) : "");

    public void Write(string text)
    {
        inFlight = null;
        WriteOut(++lastIssued, text);
    }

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
            await Worker.Run(() => WriteOut(ticket, text));
        }
        finally
        {
            if (ticket == lastIssued) inFlight = null;
        }
    }

    static void WriteUnsaved()
    {
        foreach (var (path, file) in Known)
        {
            if (file.unsaved is not { } text) continue;

            try
            {
                file.Write(text);
            }
            catch (Exception failure) when (SafeFile.IsFileError(failure))
            {
                Log.Error($"[MG][PersistentJsonService][SaveData] -> \"{Path.GetFileName(path)}\" was not saved before closing: {failure.Message}");
            }
        }
    }

    void WriteOut(long ticket, string text)
    {
        try
        {
            Apply(ticket, () => SafeFile.Write(path, text));
        }
        catch
        {
            lock (gate)
            {
                if (ticket > unsavedTicket) (unsaved, unsavedTicket) = (text, ticket);
            }

            throw;
        }
    }

    /// <summary>A deletion or a setting aside: whether or not it lands, no text that failed before it may come back later.</summary>
    void ApplyNow(Action change)
    {
        inFlight = null;
        var ticket = ++lastIssued;
        lock (gate) (unsaved, unsavedTicket) = (null, ticket);
        Apply(ticket, change);
    }

    void Apply(long ticket, Action change)
    {
        lock (gate)
        {
            if (ticket < lastApplied) return;

            change();
            lastApplied = ticket;
            if (ticket >= unsavedTicket) unsaved = null;
        }
    }
}
