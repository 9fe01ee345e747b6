using System.Globalization;
using Quadrine.Composition;
using Quadrine.StandIns;
using Zandrel;
using Zandrel.PushNotifications;

namespace Quadrine.Tests.Sdk;

public class PushNotificationTests
{
    static readonly NotificationRequest Reminder = new()
    {
        Title = "Your garden misses you",
        Body = "A new journey has begun, and its first picture is waiting to be found.",
        CategoryId = "news",
        Payload = new() { ["template_id"] = 7, ["secret"] = "x" },
    };

    /// <summary>
    /// A field initializer runs before the constructor body, so the tracker is in place before the
    /// game is composed.
    /// </summary>
    readonly RecordingTracker tracker = RecordingTracker.Install();

    public PushNotificationTests()
    {
        GameRoot.Compose(new Options());
        SDK.AssetBundles.AutoDownload = false;
    }

    static IPushNotifications Push => SDK.PushNotifications;

    /// <summary>
    /// Looked up at each use, so it follows Providers.Current; the cast throws if that holds
    /// another kind of provider.
    /// </summary>
    static NotificationCenterStandIn Center => (NotificationCenterStandIn)Providers.Current.Notifications;

    static RemotePushStandIn Remote => (RemotePushStandIn)Providers.Current.RemotePush;

    /// <summary>
    /// Leaves the SDK started with the permission granted. The request comes before the tap because
    /// it opens the dialog, and the last second gives the token upload time to arrive.
    /// </summary>
    static void StartAllowed()
    {
        SDK.Init();
        var asked = Push.AskForPermissionsAsync();
        Driver.TapWhenReady("DialogYes");
        Assert.True(Frames.Run(asked));
        Frames.Wait(1);
    }

    /// <summary>
    /// Coming back into focus is what makes the SDK look at the system's permission again, so a
    /// test that changes Center.Permission calls this to have it noticed.
    /// </summary>
    static void LeaveAndReturn()
    {
        App.SetFocused(false);
        App.SetFocused(true);
        Frames.Wait(1);
    }

    /// <summary>
    /// The repeated token request and the first return change nothing and upload nothing. Blocked
    /// goes up as "Denied" with a null token, and a further token request after that adds no
    /// upload, which leaves three.
    /// </summary>
    [FreshFact]
    public void Each_new_pair_of_token_and_permission_is_uploaded_once_and_the_token_is_never_logged()
    {
        Logger.LogLevelOverride = LogLevel.Verbose;
        StartAllowed();
        Remote.RequestToken();
        LeaveAndReturn();
        Center.Permission = SystemPermission.Blocked;
        LeaveAndReturn();
        Remote.RequestToken();
        Frames.Wait(1);

        var token = Push.PushToken!;
        Assert.Equal(
            [(token, "NotDetermined"), (token, "Authorized"), (null, "Denied")],
            Backend.Server.Api.PushTokens.Select(upload => ((string?)upload["push_token"], (string?)upload["permission_level"])));
        Assert.Single(tracker.Named("PushNotification_Permission_Denied"));
        Assert.DoesNotContain(Fresh.Logged, line => line.Message.Contains(token));
    }

    [FreshFact]
    public void A_failed_token_request_is_tried_again_three_times_ever_later()
    {
        Remote.FailuresToCome = 10;

        SDK.Init();
        Frames.Wait(40);

        // The waits are 3, 6 and 9 seconds, so the requests fall at 0, 3, 9 and 18. Were there
        // another wait of 12, it would end at 30, well within the 40 seconds that pass here.
        Assert.Equal([0, 3, 9, 18], Remote.TokenRequests.Select(time => Math.Round(time - Remote.TokenRequests.First())));
        Assert.Empty(Backend.Server.Api.PushTokens);
    }

    [FreshFact]
    public void A_remote_notification_counts_only_with_the_permission_and_its_opening_reaches_a_late_listener_once()
    {
        List<NotificationData> received = [], opened = [];
        Push.OnPushNotificationReceived += received.Add;
        StartAllowed();
        // Notification 4 arrives without the permission and must leave no trace: the single entry
        // in received is number 5.
        Center.Permission = SystemPermission.Denied;
        Remote.Deliver(4, "Hello", "Too early", new { });
        Frames.Wait(1);
        Center.Permission = SystemPermission.Allowed;

        Remote.Deliver(5, "Hello", "Come and play", new { template_id = "t", other = 1 });
        Driver.TapWhenReady("Notification");
        // The listener is added after the tap, so the opening has to be kept for it. Leaving and
        // returning then must not deliver it again.
        Push.OnPushNotificationOpened += opened.Add;
        LeaveAndReturn();

        Assert.Equal(("5", "5"), (Assert.Single(received).NotificationId, Assert.Single(opened).NotificationId));
        // The event keeps template_id and drops "other", although both were in the delivered data.
        Assert.Equal(new() { ["template_id"] = "t" }, Assert.Single(tracker.Named("PushNotification_Opened")).Payload);
    }

    /// <summary>
    /// If the id cannot be read, "-1" takes its place. When just the data is damaged, the id 7
    /// survives. In all four cases the opening still reaches a listener added after the start.
    /// </summary>
    [FreshTheory]
    [InlineData("{ broken", "-1")]
    [InlineData("""{ "notification_id": "seven" }""", "-1")]
    [InlineData("""{ "notification_id": 7, "channel_id": "c", "data": 3 }""", "7")]
    [InlineData("""{ "notification_id": 7, "channel_id": "c", "data": { "a": [1] } }""", "7")]
    public void A_damaged_launch_intent_is_logged_and_the_SDK_still_starts(string intent, string id)
    {
        Fresh.ExpectError("Failed to deserialize notification intent data");
        Fresh.AllowError("Exception");
        Remote.LastOpenedIntent = intent;
        List<NotificationData> opened = [];

        SDK.Init();
        Push.OnPushNotificationOpened += opened.Add;

        Assert.Equal((id, null), (Assert.Single(opened).NotificationId, opened[0].CategoryId));
        Assert.Single(tracker.Named("App_First_Open"));
    }

    [FreshFact]
    public void A_local_notification_shows_at_its_time_and_is_reported_opened_once()
    {
        StartAllowed();
        Push.SetupCategories(new CategoryRequest("news"));
        var id = Push.ScheduleNotification(Reminder, Clock.Now.AddSeconds(10))[0];
        // Due at 5 seconds but cancelled. At 9 seconds nothing can be tapped, which shows that the
        // cancel worked; by 12 the one due at 10 is up.
        Push.Cancel(Push.ScheduleNotification(Reminder, Clock.Now.AddSeconds(5))[0]);
        List<NotificationData> opened = [];
        Push.OnPushNotificationOpened += opened.Add;

        Frames.Wait(9);
        Assert.False(Sight.CanTap("Notification"));
        Frames.Wait(3);
        Driver.Tap("Notification");
        LeaveAndReturn();

        Assert.Equal((id, "news", "x"), (Assert.Single(opened).NotificationId, opened[0].CategoryId, opened[0].Payload["secret"]));
        Assert.Single(tracker.Named("PushNotification_Received"));
        Assert.False(Sight.CanTap("Notification"));
    }

    [FreshFact]
    public void A_series_is_cut_to_fifty_with_ids_of_their_own_and_only_an_endless_one_repeats()
    {
        var (start, hour) = (Clock.Now, TimeSpan.FromHours(1));

        var ids = Push.ScheduleNotification(Reminder, new NotificationTimeRequest(start, hour, 100));
        // Of the 100 asked for, 50 are scheduled, from start to start plus 49 hours.
        Assert.Equal(Enumerable.Range(0, 50).Select(index => start + index * hour), Center.Scheduled.Select(it => it.FireTime));
        Assert.All(ids, id => Assert.True(int.Parse(id) > 0));
        Assert.Equal(ids, Center.Scheduled.OrderBy(it => it.FireTime).Select(it => it.Intent.Id.ToString(CultureInfo.InvariantCulture)));

        // Clears the fifty, so that the next assertion sees just the two requests that follow.
        Push.CancelAll();
        Push.ScheduleNotification(Reminder, new NotificationTimeRequest(start, hour, 0));
        Push.ScheduleNotification(Reminder, new NotificationTimeRequest(start, hour));
        // A count of 0 gives one notification without repeat, and leaving the count out gives one
        // that repeats hourly. Null sorts before a value, whatever order they were scheduled in.
        Assert.Equal([null, hour], Center.Scheduled.Select(it => it.RepeatInterval).Order());
    }

    [FreshFact]
    public void New_channels_replace_the_old_but_for_the_remote_one_and_an_empty_list_changes_nothing()
    {
        const string Fallback = AndroidLocalNotifications.DefaultRemoteChannelId;
        Fresh.ExpectError("at least one category");

        Push.SetupCategories(new("A"), new("C"), new(Fallback));
        // "C" is missing from the second list and goes, "B" is added, and the fallback channel
        // stays although it is missing too. The empty call after it logs an error and leaves these
        // three.
        Push.SetupCategories(new("A"), new("B"));
        Push.SetupCategories();

        Assert.Equal(["A", "B", Fallback], Center.Channels.Keys.Order());
    }
}
