namespace Zandrel.AssetBundles.Internal;

/// <summary>The package's log lines, under its tag.</summary>
static class BundleLog
{
    const string Tag = "[QRBSDK][AssetBundles]";

    public static void Info(string message) => Logging.Logs.Info?.Log($"{Tag} {message}");

    public static void Error(string message) => Logging.Logs.Error?.Log($"{Tag} {message}");
}
