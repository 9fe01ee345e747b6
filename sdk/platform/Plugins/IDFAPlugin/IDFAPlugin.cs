/*
 * Gets the advertising id and hands it to one stored callback. RequestIDFA answers within the call
 * when the plugin has a cached answer; otherwise it makes the receiver node, if there is none yet,
 * and the answer comes later as a message. Both paths end in InvokeIDFACallback, which parses the
 * answer, while an error gives the zero id and false.
 */
namespace Zandrel;

/// <summary>Asks the device for its advertising id and reads the answer.</summary>
public static class IDFAPlugin
{
    public const string ZeroIDFA = "00000000-0000-0000-0000-000000000000";

    static IDFAPluginAndroidCallback? androidCallback;
    static Action<string, bool>? requestIDFACallback;

    public enum Status
    {
        NotDetermined = 0,
        Restricted = 1,
        Denied = 2,
        Authorized = 3,
    }

    /// <summary>This platform has no tracking permission to ask for.</summary>
    public static Status AuthorizationStatus => Status.Authorized;

    public static void RequestAuthorization(Action<Status> callback) => callback(AuthorizationStatus);

    /// <param name="callback">Gets the id and whether tracking is allowed. It replaces that of an earlier request.</param>
    public static bool RequestIDFA(Action<string, bool> callback)
    {
        var plugin = Providers.Current.AdvertisingId;
        // Stored before the cache is read, because InvokeIDFACallback takes the callback from this
        // field.
        requestIDFACallback = callback;
        if (plugin.GetCachedIDFA() is { } answer)
        {
            InvokeIDFACallback(answer);
            return true;
        }

        // The node must exist before GetIDFA, which answers by a message to it.
        androidCallback ??= CreateCallback();
        plugin.GetIDFA();
        return true;
    }

    static IDFAPluginAndroidCallback CreateCallback()
    {
        var receiver = new IDFAPluginAndroidCallback();
        receiver.Success += OnSuccess;
        receiver.Error += OnError;
        new Node(IDFAPluginAndroidCallback.NodeName) { receiver }.SurviveSceneLoads();
        return receiver;
    }

    static void OnSuccess(string answer) => InvokeIDFACallback(answer);

    static void OnError() => requestIDFACallback?.Invoke(ZeroIDFA, false);

    static void InvokeIDFACallback(string answer)
    {
        if (answer.Split(';') is not [var id, var flag, ..] || !bool.TryParse(flag, out var limited))
            throw new FormatException("The advertising-id answer does not say whether tracking is limited.");

        // The flag says limited but the callback wants allowed: "abc;false" gives "abc" and true,
        // "abc;true" the zero id and false.
        requestIDFACallback?.Invoke(limited ? ZeroIDFA : id, !limited);
    }
}
