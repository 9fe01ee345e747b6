/*
 * Plays the start of the game with the settings of everything.json, in which consent,
 * notifications, a banner and interstitials all take part. StartWithEverything marks the tutorial
 * as done and starts the driver, and AgreeToEverything goes on from there, answering the prompts
 * until the lobby shows its PlayClassic button. Tests that look at the consent screen itself, or
 * at a popup that breaks, stop at the first of these. The first test spans two launches of one
 * installation, so the answers given in one must be found again in the next.
 */
using Ironfern.GdprModule.Controllers;
using Ironfern.TutorialModule.States;
using Newtonsoft.Json.Linq;
using Quadrine.Composition;
using Zandrel;
using Zandrel.Popups;
using Zandrel.PushNotifications;

namespace Quadrine.Tests.Play;

public class StartUpPopupTests
{
    sealed class BrokenPopup : GDPRPopup
    {
        /// <summary>
        /// Throws at the call itself, before there is a Task to await, so the caller meets the
        /// exception synchronously.
        /// </summary>
        public override Task Show(string source) => throw new InvalidOperationException("No screen today");
    }

    /// <summary>
    /// Read and parsed again at each access, so no two starts share an Options or JObject instance.
    /// </summary>
    static Options Everything =>
        new() { Settings = JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "everything.json"))) };

    static void StartWithEverything()
    {
        // Must come before the start, which otherwise opens the tutorial and not the lobby with
        // its popups.
        TutorialState.DidCompleteTutorial = true;
        Driver.Start(Everything);
    }

    static void AgreeToEverything()
    {
        StartWithEverything();
        // Each tap waits for its own button, so the list has to keep the order in which the
        // prompts come up.
        foreach (var button in new[] { "Agree", "AcceptAll", "DialogYes" }) Driver.TapWhenReady(button);
        Driver.UntilButton("PlayClassic");
    }

    [Fact]
    public void With_everything_on_the_first_start_asks_for_consent_and_notifications_and_the_second_for_nothing()
    {
        using var installation = new Installation();
        installation.Launch(() => AgreeToEverything());

        installation.Launch(() =>
        {
            Rounds.Launch(Everything);
            Assert.True(SDK.DataRegulations.GDPRConsentStatus);
            Assert.Equal(PermissionStatus.Authorized, SDK.PushNotifications.PermissionStatus);
        });
    }

    [FreshFact]
    public void A_link_of_the_consent_screen_opens_its_page_at_a_press_and_never_at_a_hover()
    {
        StartWithEverything();
        Driver.UntilButton("Agree");
        Frames.Wait(1);

        // The privacy link comes twice, to show that a link still works after its page has been
        // closed.
        foreach (var (link, title) in new[] { ("terms", "Terms of Service"), ("privacy", "Privacy Policy"), ("privacy", "Privacy Policy") })
        {
            Driver.MoveTo(PointOn(link));
            Frames.Step(5);
            Assert.Null(Dialogs.Current);

            Driver.Click(PointOn(link));
            Assert.Equal(title, Dialogs.Current?.Title);
            Driver.TapWhenReady("DialogYes");
            Frames.Wait(1);
        }

        // The pages open as dialogs within the game, so the device is asked to open nothing, and
        // reading them doesn't count as an answer on consent.
        Assert.Empty(((HeadlessDeviceHost)Device.Host).Opened);
        Assert.False(SDK.DataRegulations.HasGDPRConsentStatus);

        static Vector2 PointOn(string link)
        {
            var text = Stage.Find<GdprPopupCtrl>()!.bodyText;
            // Samples the middle line every 10 units, from 400 left of the centre to 390 right of
            // it. A link that doesn't cross that line makes First throw.
            var middleLine = Enumerable.Range(-40, 80).Select(step => text.WorldRect.Center + new Vector2(step * 10, 0));
            return middleLine.First(at => text.LinkAt(at) == link);
        }
    }

    [FreshFact]
    public void A_popup_that_throws_does_not_keep_the_player_on_the_splash()
    {
        Fresh.ExpectError("No screen today");
        // Attached before the start, so that the broken popup is registered while the scenes load.
        Stage.SceneLoaded += (_, _) => PopupManager.Instance.RegisterPopup(new BrokenPopup());

        StartWithEverything();

        Driver.UntilButton("PlayClassic");
    }

    [FreshFact]
    public void With_everything_on_the_banner_keeps_clear_of_the_bank_and_a_lost_game_brings_an_interstitial()
    {
        AgreeToEverything();
        Rounds.StartWith("PlayClassic");
        Driver.UntilButton("Banner");
        Frames.Wait(1);

        var banner = Stage.Find("Banner")!.WorldRect;
        Assert.All(Driver.Bank!.RemainingShapes, shape => Assert.False(shape.Node.WorldRect.Overlaps(banner)));
        // No advert may be up yet, or the tap after the loss could close one that the loss didn't
        // bring.
        Assert.False(Sight.CanTap("CloseAdvert"));

        Rounds.Lose();
        Driver.TapWhenReady("CloseAdvert");
        Driver.UntilButton("PlayAgain");
    }
}
