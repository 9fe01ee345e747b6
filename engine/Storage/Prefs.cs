using Newtonsoft.Json;

namespace Quadrine.Engine;

/// <summary>
/// Small stored values. They live in memory and reach the disk every few seconds, on <see cref="Save"/>, on pause and on quit.
/// A key holds one value; read as another type it gives the fallback.
/// </summary>
public static class Prefs
{
    const double SecondsBetweenWrites = 5;

    static readonly Lock Disk = new();
    static Stored values = new();
    static string? path;
    static long revision;
    static long writtenRevision;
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

    /// <summary>Writes now, if anything changed. A failure is logged and the write is tried again later.</summary>
    public static void Save()
    {
        if (IsDirty) Write(Serialize(), revision);
    }

    static bool IsDirty => path is not null && revision != Volatile.Read(ref writtenRevision);

    internal static void Open(string file)
    {
        (path, values, writtenRevision) = (file, Read(file), revision);
        nextWrite = Clock.RealTime + SecondsBetweenWrites;
    }

    internal static void SaveWhenDue()
    {
        if (Clock.RealTime < nextWrite) return;

        nextWrite = Clock.RealTime + SecondsBetweenWrites;
        if (IsDirty) SaveInBackground(Serialize(), revision);
    }

    static void SaveInBackground(string json, long ofRevision) => Worker.Run(() => Write(json, ofRevision)).Forget();

    static void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (table.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value)) return;

        Delete(key);
        table[key] = value;
        revision++;
    }

    static string Serialize() => JsonConvert.SerializeObject(values, Formatting.Indented);

    static Stored Read(string file)
    {
        if (!File.Exists(file)) return new Stored();

        try
        {
            if (JsonConvert.DeserializeObject<Stored>(File.ReadAllText(file)) is { } stored) return stored;
        }
        catch (JsonException failure)
        {
            Log.Warning($"The preferences cannot be read: {failure.Message}");
        }

        SafeFile.SetAside(file);
        return new Stored();
    }

    static void Write(string json, long ofRevision)
    {
        lock (Disk)
        {
            // A forced save may have overtaken a timed one.
            if (ofRevision <= writtenRevision) return;

            try
            {
                SafeFile.Write(path!, json, ownerOnly: true);
                Volatile.Write(ref writtenRevision, ofRevision);
            }
            catch (Exception failure) when (SafeFile.IsFileError(failure))
            {
                Log.Error($"The preferences could not be saved: {failure.Message}");
            }
        }
    }

    [JsonObject(ItemRequired = Required.DisallowNull)]
    sealed class Stored
    {
        [JsonProperty("ints")] public Dictionary<string, int> Ints { get; } = [];
        [JsonProperty("floats")] public Dictionary<string, float> Floats { get; } = [];
        [JsonProperty("texts")] public Dictionary<string, string> Texts { get; } = [];
    }
}
