namespace Zandrel.AssetBundles.Internal;

/// <summary>The package's log lines, under its tag.</summary>
static class BundleLog
{
    const string Tag = "[QRBSDK][AssetBundles]";

    public static void Info(string message) => Logging.Logs.Info?.Log($"{Tag} {message}");

    public static void Error(string message) => Logging.Logs.Error?.Log($"{Tag} {message}");

    /// <summary>
    /// A server out of reach is an ordinary moment for a player who is offline, and is told as the HTTP client tells it, at Info; any
    /// other failure is a fault of the server or of its bundle.
    /// </summary>
    public static void Failure(string message, HttpResult result)
    {
        if (result == HttpResult.ConnectionError) Info(message);
        else Error(message);
    }
}
