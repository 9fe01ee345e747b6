/*
 * Shortens the device's locale to a language code, and asks the engine's language for the script
 * when a Chinese locale has fewer than three parts.
 */
namespace Zandrel;

/// <summary>The device's language as a code of at most two parts, Chinese by its script.</summary>
public static class LanguageCode
{
    public const string EnglishDefaultCode = "en-US";

    public static string Get()
    {
        var locale = DefaultLocale() ?? throw new InvalidOperationException("The device names no locale.");
        // Needs three parts or more: "zh-Hans-CN" gives "zh-Hans", while "pt-BR" falls through and
        // is returned whole.
        if (locale.Split('-') is [var language, var script, _, ..]) return $"{language}-{script}";

        return locale.StartsWith("zh", StringComparison.Ordinal) ? SystemChinese() ?? locale : locale;
    }

    static string? DefaultLocale()
    {
        try
        {
            return Providers.Current.Language.GetDefaultLocale();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // Only a plugin that throws leads to English; a null answer makes Get throw.
            return EnglishDefaultCode;
        }
    }

    static string? SystemChinese() => Device.Language.Split('-') switch
    {
        ["zh", "Hans" or "CN" or "SG", ..] => "zh-Hans",
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => "zh-Hant",
        _ => null,
    };
}
