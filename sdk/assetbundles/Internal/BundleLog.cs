namespace Zandrel.AssetBundles.Internal;

/// <summary>The package's log lines, under its tag.</summary>
static class BundleLog
{
    const string Tag = "[QRBSDK][AssetBundles]";

    public static void Info(string message) => Logging.Logs.Info?.Log($"{Tag} {message}");

    public static void Error(string message) => Logging.Logs.Error?.Log($"{Tag} {message}");

    /// <summary>A refusal at the door is told whatever the level that the SDK logs at, as the engine tells the door's other refusals.</summary>
    public static void Refusal(string message) => Log.Warning($"{Tag} {message}");

    /// <summary>
    /// A server out of reach is an ordinary moment for a player who is offline, and is told as the HTTP client tells it, at Info; an
    /// answer past its bound is refused at the door, which warns as every refusal does; any other failure is a fault of the server or of
    /// its bundle. A failure of a bundle tried again after one before has been told already, and is told at Info.
    /// </summary>
    public static void Failure(string message, HttpRequest request, bool again)
    {
        if (request.WasTooLarge) Refusal(message);
        else Failure(message, request.Result, again);
    }

    public static void Failure(string message, HttpResult result, bool again)
    {
        if (result == HttpResult.ConnectionError || again) Info(message);
        else Error(message);
    }
}
