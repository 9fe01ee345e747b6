/*
 * Covers the two moments at which the rating popup may open: after a lost classic game, and at an
 * app start. Each test first arranges the stored counts and the review settings, then plays or
 * launches, and reads the popup's state from ReviewCtrl.Context, where "none" means closed.
 */
using Ironfern.AppModule.Queries;
using Ironfern.DataModels;
using Ironfern.GameServerModule.States;
using Ironfern.ReviewModule.Controllers;
using Ironfern.Scenes;
using Ironfern.TutorialModule.States;
using Newtonsoft.Json.Linq;
using Quadrine.Composition;
using Zandrel;

namespace Quadrine.Tests.Play;

public class ReviewTests
{
    [FreshFact]
    public void A_record_classic_game_asks_for_a_rating_in_place_of_its_advert()
    {
        // Stored before the launch, so the program starts with the three classic games that the
        // config below asks for.
        Prefs.SetInt(App.Identifier + "-total-player-total-classic-play-sessions", 3);
        Rounds.Launch();
        GameServerState.GameServerConfig.ReviewUsConfig.SetValue(new ReviewUsConfigDataModel
        {
            startingStarRating = 3,
            sendSupportIfStarsLessOrEqualTo = 3,
            showReviewUsPopupAfterClassicGames = 3,
            minutesBetweenReviewUsPopups = 1440,
        });
        Rounds.StartWith("PlayClassic");
        Driver.Autoplay(12);
        // Marks the end of the log, so that only entries written from the loss onwards are
        // searched for an advert.
        var before = Fresh.Logged.Count;
        Rounds.Lose();

        Driver.UntilState(ReviewCtrl.Context, ReviewPopup.Shown);
        Assert.Equal("results", Rounds.Ending);
        Driver.TapWhenReady("ReviewClose");
        Driver.UntilState(ReviewCtrl.Context, "none");
        Frames.Wait(2);
        Assert.DoesNotContain(Fresh.Logged.Skip(before), entry => entry.Message.StartsWith("SDK.Ads.HasCachedInterstitial"));
    }

    [FreshTheory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_lobby_asks_at_the_app_starts_that_the_settings_list(int appStart, bool asks)
    {
        // The start itself adds one: for the case of 2 the count is set to 1, becomes 2 during the
        // launch, and is found in the list of 2 and 4. The case of 3 is not in it.
        SDK.Stats.AppStartCount = appStart - 1;
        var review = new JObject { ["showReviewUsPopupAppStarts"] = new JArray(2, 4), ["minutesBetweenReviewUsPopups"] = 1440 };
        TutorialState.DidCompleteTutorial = true;
        Driver.Start(new Options { Settings = new JObject { ["settings"] = new JObject { ["reviewUsConfig"] = review } } });
        Driver.UntilButton("PlayClassic");
        // Gives the popup time to open; without the wait the case that expects "none" would pass
        // too early.
        Frames.Wait(3);

        Assert.Equal(appStart, SDK.Stats.AppStartCount);
        Assert.Equal(asks ? ReviewPopup.Shown : "none", GetAppStateQry.Execute(ReviewCtrl.Context));
    }
}
