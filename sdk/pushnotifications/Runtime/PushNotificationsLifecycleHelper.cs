namespace Zandrel.PushNotifications;

/// <summary>Tells the package when the player leaves and comes back, perhaps from a notification or from the system's settings.</summary>
public sealed class PushNotificationsLifecycleHelper : Behaviour
{
    public event Action<bool>? OnFocusChanged;

    public static PushNotificationsLifecycleHelper Instance
    {
        get
        {
            if (field is null) new Node(nameof(PushNotificationsLifecycleHelper)) { (field = new()) }.SurviveSceneLoads();
            return field;
        }
    }

    /// <summary>Runs the check now, and again whenever the focus returns.</summary>
    internal static void CheckNowAndOnReturn(Action check)
    {
        Instance.OnFocusChanged += focused =>
        {
            if (focused) check();
        };
        check();
    }

    protected override void OnFocus(bool focused) => OnFocusChanged.SafeInvoke(focused);
}
