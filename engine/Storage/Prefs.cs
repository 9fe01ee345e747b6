using Newtonsoft.Json;

namespace Quadrine.Engine;

/// <summary>
/// Small stored values. They live in memory and reach the disk every few seconds, on <see cref="Save"/>, on pause and on quit.
/// A key holds one value; read as another type it gives the fallback.
/// </summary>
public static class Prefs
{
    const double SecondsBetweenWrites = 5;

    static Stored values = new();
    static OrderedFile? file;
    static long revision;
    static long savedRevision;
    static double nextWrite;

    public static int GetInt(string key, int fallback = 0) => values.Ints.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => values.Floats.GetValueOrDefault(key, fallback);

    public static string GetString(string key, string fallback = "") => values.Texts.GetValueOrDefault(key, fallback);

    public static void SetInt(string key, int value) => Set(values.Ints, key, value);

    public static void SetFloat(string key, float value) => Set(values.Floats, key, value);

    public static void SetString(string key, string? value) => Set(values.Texts, key, value ?? "");

    public static bool Has(string key) => values.Ints.ContainsKey(key) || values.Floats.ContainsKey(key) || values.Texts.ContainsKey(key);

    public static void Delete(string key)
    {
        if (values.Ints.Remove(key) || values.Floats.Remove(key) || values.Texts.Remove(key)) revision++;
    }

    public static void DeleteAll()
    {
        values = new Stored();
        revision++;
    }

    /// <summary>
    /// Hands the values on to be written now, if anything changed. A failure is logged, and the write is tried again soon and at the
    /// close.
    /// </summary>
    public static void Save()
    {
        if (IsDirty) file!.Write(Take()).Forget(LogFailedSave);
    }

    static bool IsDirty => file is not null && revision != savedRevision;

    internal static void Open(string path)
    {
        file = OrderedFile.At(path, ownerOnly: true);
        (values, savedRevision) = (Read(file), revision);
        nextWrite = Clock.RealTime + SecondsBetweenWrites;
    }

    internal static void SaveWhenDue()
    {
        if (Clock.RealTime < nextWrite) return;

        nextWrite = Clock.RealTime + SecondsBetweenWrites;
        Save();
    }

    /// <summary>The text of the values as they stand; from here on the file's own path carries it to the disk.</summary>
    static string Take()
    {
        savedRevision = revision;
        return JsonConvert.SerializeObject(values, Formatting.Indented);
    }

    static void LogFailedSave(Exception failure) => Log.Error($"The preferences could not be saved: {failure.Message}");

    static void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (table.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value)) return;

        Delete(key);
        table[key] = value;
        revision++;
    }

    static Stored Read(OrderedFile stored)
    {
        if (!stored.Exists) return new Stored();

        try
        {
            if (JsonConvert.DeserializeObject<Stored>(stored.Read()) is { } read) return read;
        }
        catch (JsonException failure)
        {
            Log.Warning($"The preferences cannot be read: {failure.Message}");
        }

        stored.SetAside();
        return new Stored();
    }

    [JsonObject(ItemRequired = Required.DisallowNull)]
    sealed class Stored
    {
        [JsonProperty("ints")] public Dictionary<string, int> Ints { get; } = [];
        [JsonProperty("floats")] public Dictionary<string, float> Floats { get; } = [];
        [JsonProperty("texts")] public Dictionary<string, string> Texts { get; } = [];
    }
}
