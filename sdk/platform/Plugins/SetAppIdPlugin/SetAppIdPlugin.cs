/*
 * Returns the plugin's cached id at once, or else asks for one and waits up to ten seconds for a
 * message to a receiver node that later requests reuse.
 */
namespace Zandrel;

/// <summary>Fetches the app-set id for the init call.</summary>
public static class SetAppIdPlugin
{
    const int LongestWaitMilliseconds = 10_000;

    static SetAppIdPluginCallback? callback;
    static TaskCompletionSource<string>? pending;
    static string? receivedId;

    /// <summary>Null when the plugin has no id or takes too long.</summary>
    public static async Task<string?> RequestSetAppId()
    {
        var plugin = Providers.Current.AppSetId;
        if (plugin.GetCachedSetAppId() is { Length: > 0 } cached) return cached;

        // The new task and the cleared id must be in place before the plugin is asked, because the
        // answer lands in these static fields.
        var answer = pending = new TaskCompletionSource<string>();
        receivedId = null;
        callback ??= CreateCallback();
        plugin.GetSetAppId();

        await Task.WhenAny(answer.Task, Clock.Delay(LongestWaitMilliseconds));
        // An empty answer ends the wait but counts as no id.
        return string.IsNullOrEmpty(receivedId) ? null : receivedId;
    }

    static SetAppIdPluginCallback CreateCallback()
    {
        var receiver = new SetAppIdPluginCallback();
        receiver.Completed += id =>
        {
            receivedId = id;
            pending?.TrySetResult(id);
        };
        // The node must outlive its scene, since the static field keeps the receiver for later
        // requests.
        new Node(SetAppIdPluginCallback.NodeName) { receiver }.SurviveSceneLoads();
        return receiver;
    }
}
