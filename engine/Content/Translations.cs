using System.Globalization;
using System.Text.Json;

namespace Quadrine.Engine;

/// <summary>The texts that a player reads, by key.</summary>
public static class Translations
{
    /// <summary>The one language that ships.</summary>
    public const string LanguageCode = "en";

    static Dictionary<string, string>? table;

    static Dictionary<string, string> Table => table ??= Read(Path.Combine(App.ContentFolder, ContentLayout.Texts));

    /// <summary>For a key that comes with data and may be unknown or empty: then the text is empty.</summary>
    public static string Find(string? key) => Table.GetValueOrDefault(key ?? "", "");

    /// <summary>Empty, too, in a language that does not ship.</summary>
    public static string Find(string? key, string language) => Ships(language) ? Find(key) : "";

    public static bool Ships(string language) => language == LanguageCode;

    /// <summary>For a key written in code: an unknown one is logged as an error and stands in for its text.</summary>
    public static string Get(string key)
    {
        if (Table.TryGetValue(key, out var text)) return text;

        Log.Error($"There is no text for the key \"{key}\" in content/texts.");
        return key;
    }

    /// <summary>Fills the text's {0}, {1}, … with the values.</summary>
    public static string Get(string key, params object?[] values) => string.Format(CultureInfo.InvariantCulture, Get(key), values);

    static Dictionary<string, string> Read(string path) =>
        JsonSerializer.Deserialize(File.ReadAllBytes(path), ContentJson.Default.Texts) ?? [];
}
