using System.Globalization;
using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Layer = System.Collections.Generic.Dictionary<string, object?>;

namespace Zandrel;

/// <summary>The settings in three layers: local overrides, over the last download, over the built-in defaults.</summary>
public class RemoteConfig : IRemoteConfig, IAdvancedRemoteConfig
{
    public const string SimpleStorageKey = "QRBAnalytics/remote_config";

    /// <summary>
    /// Reads a record whole or not at all: a number that cannot be its field's, one too large for an int or a float among them,
    /// costs the record, which the caller then has from its defaults.
    /// </summary>
    static readonly JsonSerializer RecordReader = WithFiniteNumbers(JsonSerializer.CreateDefault());

    readonly TaskCompletionSource<bool> configFetchedTcs = new();
    bool initialized;
    Layer? defaultValues;
    Layer? downloadedValues;
    Layer? fetchedValues;
    Layer? localOverrides;

    public event Action? Fetched;

    public event Action? Updated;

    public bool AutoApplyFetchedValues { get; set; } = true;

    public IDefaultValuesProvider DefaultValuesProvider { get; set; } = new ResourcesDefaultValuesProvider("RemoteConfig");

    public Task FetchingTask => configFetchedTcs.Task;

    public T? Get<T>(string key) => GetObject<T>(key);

    public bool GetBool(string key) => GetBoolWithExplicitDefaultValue(key, false);

    public int GetInt(string key) => GetIntWithExplicitDefaultValue(key, 0);

    public long GetLong(string key) => GetLongWithExplicitDefaultValue(key, 0);

    public float GetFloat(string key) => GetFloatWithExplicitDefaultValue(key, 0);

    public string? GetString(string key) => GetStringWithExplicitDefaultValue(key, null);

    public bool GetBoolWithExplicitDefaultValue(string key, bool defaultValue) => GetScalar(key, defaultValue, Convert.ToBoolean);

    public int GetIntWithExplicitDefaultValue(string key, int defaultValue) => GetScalar(key, defaultValue, Convert.ToInt32);

    public long GetLongWithExplicitDefaultValue(string key, long defaultValue) => GetScalar(key, defaultValue, Convert.ToInt64);

    public float GetFloatWithExplicitDefaultValue(string key, float defaultValue) => GetScalar(key, defaultValue, Convert.ToSingle);

    public string? GetStringWithExplicitDefaultValue(string key, string? defaultValue) =>
        GetScalar(key, defaultValue, static (value, _) => value is JValue node ? (string?)node : (string?)value);

    public T? GetObject<T>(string key) =>
        GetConverted(key, static value => AsNode(value).ToObject<T>(RecordReader));

    public T[]? GetObjectsArray<T>(string key) =>
        GetConverted<T[]>(key, static value => [.. ((JContainer)value!).Children().Select(item => item.ToObject<T>(RecordReader)!)]);

    public void NewValuesFetched(Layer? fetchedValues)
    {
        this.fetchedValues = fetchedValues;
        if (AutoApplyFetchedValues) ApplyFetchedValues();
        Fetched?.Invoke();
    }

    public void ApplyFetchedValues()
    {
        if (fetchedValues is null) return;

        // Saving reads a flag from here, and a first read at that point would load the old file over the new values.
        Init();
        (downloadedValues, fetchedValues) = (fetchedValues, null);

        // The values hold for this run even when the disk refuses them, so listeners must still hear of them.
        Log.Guard(SaveDownloadedValues);
        configFetchedTcs.TrySetResult(true);
        Updated.SafeInvoke();
    }

    public void SetLocalOverrides(string json) => localOverrides = JSON.Deserialize<Layer>(json);

    void Init()
    {
        if (initialized) return;

        defaultValues = DefaultValuesProvider.LoadDefaultValues();
        downloadedValues = Storage.Lifetime.Load<Layer>(SimpleStorageKey);
        initialized = true;
    }

    void SaveDownloadedValues()
    {
        Storage.Lifetime.Save(SimpleStorageKey, downloadedValues);

        // The file's text as it lands, which its path gives before it has.
        var file = OrderedFile.At(Storage.Lifetime.FilePathForKey(SimpleStorageKey));
        var hash = file.Exists ? Convert.ToHexStringLower(SHA256.HashData(file.ReadBytes())) : "none";
        SDKCore.Analytics.LogEvent("RemoteConfigSaved", new Layer { ["hash"] = hash });
    }

    T GetScalar<T>(string key, T defaultValue, Func<object?, IFormatProvider, T> convert)
    {
        Init();
        try
        {
            return TryGetValue(key, out var value) ? convert(value, CultureInfo.InvariantCulture) : defaultValue;
        }
        catch (Exception)
        {
            return defaultValue;
        }
    }

    T? GetConverted<T>(string key, Func<object?, T?> convert)
    {
        Init();
        try
        {
            return TryGetValue(key, out var value) ? convert(value) : default;
        }
        catch (Exception exception)
        {
            Logging.Logs.Error?.Log($"[QRBSDK][RemoteConfig] Failed to deserialize json object for key \"{key}\"");
            Log.Exception(exception);
            return default;
        }
    }

    static JsonSerializer WithFiniteNumbers(JsonSerializer serializer)
    {
        serializer.Converters.Add(new FiniteNumbersConverter());
        return serializer;
    }

    static JToken AsNode(object? value) => value as JToken ?? (value is null ? JValue.CreateNull() : JToken.FromObject(value));

    bool TryGetValue(string key, out object? value)
    {
        var parts = key.Split('/');
        return TryGetValueFromLayer(localOverrides, parts, out value)
            || TryGetValueFromLayer(downloadedValues, parts, out value)
            || TryGetValueFromLayer(defaultValues, parts, out value);
    }

    /// <summary>A layer that holds the parent answers for the key, with null when the last part is missing from it.</summary>
    static bool TryGetValueFromLayer(Layer? layer, string[] parts, out object? value)
    {
        value = null;
        if (layer is null || !layer.TryGetValue(parts[0], out value)) return false;

        foreach (var part in parts.AsSpan(1))
        {
            if (value is not JToken node) return false;
            value = node[part];
        }

        return true;
    }
}
