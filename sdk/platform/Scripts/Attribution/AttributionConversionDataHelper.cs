/*
 * Turns the attribution service's JSON answers into dictionaries and passes them to the three
 * delegates that AttributionManager sets, dropping an answer whose delegate is unset and ignoring
 * the failure callbacks.
 */
using Values = System.Collections.Generic.Dictionary<string, object?>;

namespace Zandrel;

/// <summary>The receiver that the attribution service calls back, with its answers as JSON text.</summary>
public class AttributionConversionDataHelper : Behaviour
{
    public Action<Values?>? ConversionDataSuccess;
    public Action<Values?>? AppOpenAttribution;
    public Action<Values?>? DeepLinking;

    public virtual void onConversionDataSuccess(string conversionData) =>
        ConversionDataSuccess?.Invoke(JSON.Deserialize<Values>(conversionData));

    public virtual void onConversionDataFail(string error) { }

    public virtual void onAppOpenAttribution(string attributionData) => AppOpenAttribution?.Invoke(JSON.Deserialize<Values>(attributionData));

    public virtual void onAppOpenAttributionFailure(string error) { }

    public void onDeepLinking(string answer)
    {
        // The status must be exactly FOUND; another status, or a JSON null, ends here without a
        // callback.
        if (JSON.Deserialize<DeepLinkAnswer>(answer) is not { Status: "FOUND" } found) return;

        // A link without values becomes an empty dictionary, so the error entry still has a place
        // to go.
        var link = found.DeepLink ?? [];
        link["error"] = found.Error;
        DeepLinking?.Invoke(link);
    }

    sealed record DeepLinkAnswer(string? Status, Values? DeepLink, string? Error);
}
