namespace Zandrel;

/// <summary>The device's locale.</summary>
public interface ILanguagePlugin
{
    /// <summary>A language tag such as "pt-BR" or "zh-Hans-CN".</summary>
    string? GetDefaultLocale();
}
