using Ironfern.AppModule.Queries;
using Ironfern.DataModels;
using Ironfern.GameServerModule.States;
using Ironfern.ReviewModule.Controllers;
using Ironfern.Scenes;

namespace Quadrine.Tests.Play;

public class ReviewTests
{
    [FreshFact]
    public void A_record_classic_game_asks_for_a_rating_in_place_of_its_advert()
    {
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
        var before = Fresh.Logged.Count;
        Rounds.Lose();

        Driver.UntilState(ReviewCtrl.Context, ReviewPopup.Shown);
        Assert.Equal("results", Rounds.Ending);
        Driver.TapWhenReady("ReviewClose");
        Driver.UntilState(ReviewCtrl.Context, "none");
        Frames.Wait(2);
        Assert.DoesNotContain(Fresh.Logged.Skip(before), entry => entry.Message.StartsWith("SDK.Ads.HasCachedInterstitial"));
    }
}
