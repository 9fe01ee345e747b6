/*
 * Registers a maker for each provider name, picks one name and runs only that maker, so the other
 * providers are not built. Registration comes first because it also sets the default name, which
 * serves the remote lookup and the fallback.
 */
namespace Zandrel.Ads;

/// <summary>Makes the main provider.</summary>
public interface IAdProviderFactory
{
    AdProvider Create();
}

/// <summary>Makes the provider that the stored override names, or else the one that remote config names.</summary>
public class DefaultAdProviderFactory : IAdProviderFactory
{
    public const string NameOverrideKey = "QRB_AdManager_AdProviderNameOverride";

    protected readonly OrderedDictionary<string, Func<AdProvider>> adProviderFactories = [];
    protected string defaultAdProviderName = "";

    public virtual AdProvider Create()
    {
        RegisterAdProviders();
        AdsLog.Info($"Available ad providers: [{string.Join(", ", adProviderFactories.Keys)}]");

        var remoteName = SDK.RemoteConfig.GetStringWithExplicitDefaultValue("ads_mediation", defaultAdProviderName);
        var name = Prefs.GetString(NameOverrideKey, remoteName ?? defaultAdProviderName);
        if (!adProviderFactories.ContainsKey(name))
        {
            AdsLog.Error($"Unknown AdProvider name \"{name}\". Falling back to \"{defaultAdProviderName}\"");
            name = defaultAdProviderName;
        }

        AdsLog.Info($"Using AdProvider \"{name}\"");
        // Throws if the default name has no maker, so an override of RegisterAdProviders has to
        // set both.
        return adProviderFactories[name]();
    }

    protected virtual void RegisterAdProviders()
    {
        // Set by index, so a second Create replaces the entries instead of failing on a duplicate.
        adProviderFactories[DummyAdProvider.ProviderName] = () => new DummyAdProvider();
        adProviderFactories[MediationAdProvider.ProviderName] = () => new MediationAdProvider();
        defaultAdProviderName = MediationAdProvider.ProviderName;
    }
}
