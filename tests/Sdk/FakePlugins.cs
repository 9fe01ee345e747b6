using Zandrel;

namespace Quadrine.Tests.Sdk;

/// <summary>Device plugins that know only what a test gives them, and never answer a request by themselves.</summary>
sealed class FakePlugins : ILanguagePlugin, IAdvertisingIdPlugin, IAppSetIdPlugin, IPushTokenPlugin
{
    public string? Locale { get; init; } = "en-GB";

    public string? AdvertisingAnswer { get; set; }

    public string? GetDefaultLocale() => Locale == "fails" ? throw new InvalidOperationException("no such plugin") : Locale;

    public string? GetCachedIDFA() => AdvertisingAnswer;

    public string? GetCachedSetAppId() => null;

    public void GetIDFA() { }

    public void GetSetAppId() { }

    public void GetPushToken() { }
}
