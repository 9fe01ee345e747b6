using Quadrine.Composition;
using Zandrel;

namespace Quadrine.Tests.Sdk;

public class DevicePluginTests
{
    const string Zero = IDFAHelper.ZeroIDFA;

    static FakePlugins Install(FakePlugins plugins)
    {
        Providers.Current = StandInProviders.Create() with
        {
            Language = plugins,
            AdvertisingId = plugins,
            AppSetId = plugins,
            PushToken = plugins,
        };
        return plugins;
    }

    [FreshFact]
    public void Language_codes_keep_two_parts_and_Chinese_gets_its_script()
    {
        Fresh.ExpectError("no such plugin");
        (string Locale, string System, string Code)[] cases =
        [
            ("sr-Latn-RS", "en-US", "sr-Latn"), ("pt-BR", "zh-TW", "pt-BR"), ("zh-TW", "zh-TW", "zh-Hant"), ("zh", "zh-CN", "zh-Hans"),
            ("zh-CN", "en-US", "zh-CN"), ("fails", "de-DE", "en-US"),
        ];

        foreach (var (locale, system, code) in cases)
        {
            Install(new FakePlugins { Locale = locale });
            Device.Language = system;
            Assert.Equal(code, LanguageCode.Get());
        }
    }

    /// <summary>
    /// An answer is the id and the tracking limit, split by a semicolon; a limit of true in any
    /// case gives the zero id. An answer without the limit logs an error and does not end the
    /// request, which then runs its full ten seconds. An answered request still ends about one
    /// second in.
    /// </summary>
    [FreshTheory]
    [InlineData("OnSuccess", "abc;false", "abc", 1)]
    [InlineData("OnSuccess", "abc;TRUE", Zero, 1)]
    [InlineData("OnError", "", Zero, 1)]
    [InlineData("OnSuccess", "abc", Zero, 10)]
    public void A_late_advertising_id_is_awaited_for_ten_seconds_at_most(string message, string answer, string id, int seconds)
    {
        Install(new FakePlugins());
        if (seconds == 10) Fresh.ExpectError("whether tracking is limited");

        var request = IDFAHelper.GetAsync();
        Stage.Send("IDFAPluginAndroidCallback", message, answer);

        Assert.Equal(id, Frames.Run(request));
        Assert.Equal(seconds, Clock.RealTime, 0.5);
    }

    [FreshFact]
    public async Task The_advertising_id_is_kept_until_a_forced_refresh()
    {
        var plugins = Install(new FakePlugins { AdvertisingAnswer = "old;false" });
        List<string> refreshed = [];
        // The handler reads the id back through Get, so the new id has to be stored before the
        // event is raised.
        IDFAHelper.ForceRefreshed += () => refreshed.Add(IDFAHelper.Get());
        await IDFAHelper.GetAsync();

        plugins.AdvertisingAnswer = "new;false";
        Assert.Equal("old", await IDFAHelper.GetAsync());
        await IDFAHelper.ForceRefresh();
        Assert.Equal(["new"], refreshed);
    }

    [FreshFact]
    public void An_app_set_id_ends_the_newest_request_at_once_and_silence_gives_null()
    {
        Install(new FakePlugins());
        Assert.Null(Frames.Run(SetAppIdPlugin.RequestSetAppId()));

        // Both requests are open when the single answer arrives, and it wakes the newer one. The
        // older must be checked before it is run on: it ends later with the same id, not with the
        // null that silence gives.
        var (older, newer) = (SetAppIdPlugin.RequestSetAppId(), SetAppIdPlugin.RequestSetAppId());
        Stage.Send("SetAppIdPluginAndroidCallback", "OnCompleted", "set");

        Assert.Equal("set", Frames.Run(newer, atMost: 0.1));
        Assert.False(older.IsCompleted);
        Assert.Equal("set", Frames.Run(older));
    }

    [FreshFact]
    public async Task The_push_token_is_asked_for_again_when_a_scene_load_took_its_receiver()
    {
        Stage.Register("empty", () => new Node());
        Stage.LoadNow("empty");
        Install(new FakePlugins());
        Assert.Null(await PushTokenUtils.GetAndroidPushToken(2));

        Stage.LoadNow("empty");
        Providers.Current = StandInProviders.Create();
        Assert.StartsWith("local-", await PushTokenUtils.GetAndroidPushToken(2));
    }

    [FreshFact]
    public void Only_the_listed_apps_that_are_installed_are_reported()
    {
        Providers.Current = StandInProviders.Create();
        App.ContentFolder = App.DataFolder;
        // With no list file in the content folder the result is empty rather than an error, so
        // this check has to come before the file is written.
        Assert.Empty(CrossPromoHelper.InstalledApps());

        var apps = $$"""[{"BundleId":"other.app","UrlScheme":"other"},{"BundleId":"{{App.Identifier}}","UrlScheme":"own"}]""";
        SafeFile.Write(Path.Combine(App.ContentFolder, "resources", "CrossPromoApps.json"), apps);
        Assert.Equal([App.Identifier], CrossPromoHelper.InstalledApps());
    }

    [FreshFact]
    public void The_density_is_the_remote_one_then_the_known_one_then_the_engines()
    {
        Device.Model = "iPhone13,1";
        Assert.Equal(476, QRBScreen.dpi);

        SDK.RemoteConfig.NewValuesFetched(new() { ["ios_screen_dpi_overrides"] = new Dictionary<string, float> { [Device.Model] = 320 } });
        // An override of 320 gives a factor of 2, which is one unit per 160 dots per inch, and
        // shows that it beats the known 476. Fetching an empty set below takes the override away
        // again.
        Assert.Equal(2, DeviceDisplay.scaleFactor);

        SDK.RemoteConfig.NewValuesFetched([]);
        Assert.Equal(476, QRBScreen.dpi);

        // The known models are matched by exact case, so the lower-case name falls through to the
        // engine's value.
        Device.Model = "iphone13,1";
        Assert.Equal(Screen.Dpi, QRBScreen.dpi);
    }

    [FreshFact]
    public void A_mail_link_carries_only_what_was_given_and_escapes_it()
    {
        EmailHelper.SendEmail("a@b.test");
        EmailHelper.SendEmail("a@b.test", body: "1+1 & more");
        EmailHelper.SendEmail("a@b.test", "Hi you", "x");

        // A space becomes %20 and not a plus sign, and a real plus becomes %2B, so a mail program
        // cannot confuse the two. The question mark appears only when a subject or body follows.
        Assert.Equal(
            ["mailto:a@b.test", "mailto:a@b.test?body=1%2B1%20%26%20more", "mailto:a@b.test?subject=Hi%20you&body=x"],
            ((HeadlessDeviceHost)Device.Host).Opened.Select(it => it.OriginalString));
    }

    [FreshFact]
    public void Native_popups_and_the_review_sheet_are_answered_in_the_window()
    {
        Providers.Current = StandInProviders.Create();
        Dialogs.Look = _ => new Node();
        List<bool> heard = [];

        var question = NativePopups.ShowPopup("Title", "Sure?", "Yes", "No", heard.Add);
        var message = NativePopups.ShowPopup("Title", "Done.", "OK", heard.Add);
        NativeReviewRequest.RequestReview();
        // The dialogs wait in line, and answering one brings up the next as Current. Both get
        // false, but the message has a single button and reports true however it is closed. The
        // review sheet is then the one left showing.
        Dialogs.Current!.Answer(false);
        Dialogs.Current.Answer(false);

        Assert.Equal((false, true), (Frames.Run(question), Frames.Run(message)));
        Assert.Equal([false, true], heard);
        Assert.Equal("Thank you!", Dialogs.Current.Title);
    }

    /// <summary>
    /// Units step by 1024, so 1536 is 1.50 Kb. Gb is the largest unit, which is why 2 to the power
    /// of 41 shows as 2048 Gb.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023.00 b")]
    [InlineData(1536, "1.50 Kb")]
    [InlineData(1L << 20, "1.00 Mb")]
    [InlineData(1L << 41, "2048.00 Gb")]
    public void Byte_counts_take_the_largest_unit_that_fits(long size, string text) => Assert.Equal(text, FileSystem.Pretty(size));
}
