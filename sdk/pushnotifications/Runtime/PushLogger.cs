/*
 * Hands messages to the shared logger with the package's prefix in front.
 */
namespace Zandrel.PushNotifications;

/// <summary>The package's log lines, behind its prefix.</summary>
public static class PushLogger
{
    const string Prefix = "[QRBSDK][PushNotifications] ";

    public static void Log(string message) => Logger.Log(Prefix + message);

    public static void LogError(string message) => Logger.LogError(Prefix + message);

    internal static void LogUnreadableIntent(Exception exception, string intent)
    {
        // The exception is logged by itself, without the prefix; the line after it adds the raw
        // text that could not be read.
        Quadrine.Engine.Log.Exception(exception);
        LogError("Failed to deserialize notification intent data. Probably it contains wrong json string.Intent data: " + intent);
    }
}
