using Zandrel;
using Zandrel.PushNotifications;

namespace Quadrine.StandIns;

/// <summary>Stands in for the device's end of the push service. Its token reaches nobody; <see cref="Deliver"/> plays the sender.</summary>
public sealed class RemotePushStandIn(NotificationCenterStandIn center) : INotificationManagerPlugin
{
    /// <summary>So many of the coming token requests fail.</summary>
    public int FailuresToCome { get; set; }

    /// <summary>The <see cref="Clock.RealTime"/> of each.</summary>
    public RecentCalls<double> TokenRequests { get; } = new();

    public bool GameHasFocus { get; private set; }

    public string? LastOpenedIntent { get; set; }

    public void OnApplicationFocus(bool focused) => GameHasFocus = focused;

    public void RequestToken()
    {
        // Noted before the outcome is known, so failed requests are listed too.
        TokenRequests.Add(Clock.RealTime);
        if (FailuresToCome == 0)
        {
            Tell(nameof(NotificationManagerCallbacksBehaviour.OnTokenReceived), DesktopDevice.PushToken);
            return;
        }

        // With FailuresToCome at 2, the first two requests fail and the third gets the token.
        FailuresToCome--;
        Tell(nameof(NotificationManagerCallbacksBehaviour.OnTokenFailedToReceive));
    }

    public string? GetLastNotificationIntent() => LastOpenedIntent;

    public void OpenSettings() => ChangePermission().Forget();

    public void Deliver(int id, string title, string text, object payload)
    {
        var channel = AndroidLocalNotifications.DefaultRemoteChannelId;
        var intent = JSON.Serialize(new { notification_id = id, channel_id = channel, data = new { a = payload } });
        Tell(nameof(NotificationManagerCallbacksBehaviour.OnMessageReceived), intent);
        // Refused permission withholds only the toast; the game has already been told of the
        // message.
        if (center.Permission != SystemPermission.Allowed) return;

        Toast.Show(title, text, tapped: () =>
        {
            LastOpenedIntent = intent;
            NotificationCenterStandIn.ReturnToGame();
        });
    }

    static void Tell(string message, string argument = "") => Stage.Send(NotificationManagerCallbacksBehaviour.NodeName, message, argument);

    async Task ChangePermission()
    {
        // The focus must cycle only after the new answer is stored, or the game would read the old
        // one.
        await center.AskPlayer();
        NotificationCenterStandIn.ReturnToGame();
    }
}
