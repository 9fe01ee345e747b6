namespace Zandrel.Ads;

/// <summary>The SDK's levelled log under the tag of the ads package.</summary>
static class AdsLog
{
    const string Tag = "[QRBSDK][Ads] ";

    public static void Info(string message) => Logger.Log(Tag + message);

    public static void Warning(string message) => Logger.LogWarning(Tag + message);

    public static void Error(string message) => Logger.LogError(Tag + message);
}
