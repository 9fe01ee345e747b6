/*
 * Checks how the game's own controllers and commands drive the advert SDK: revive videos, banners
 * and interstitials. AdRig starts the SDK with a given configuration and records its events, while
 * waits move the game through delays and adverts. The rule behind most tests is that the game gets
 * its callback and goes on, whether an advert was shown, closed, refused or failed.
 */
using Ironfern.AdsModule.Commands;
using Ironfern.AdsModule.Controllers;
using Ironfern.AdsModule.Queries;
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.States;
using Ironfern.Scenes;
using Ironfern.Scenes.Chests;
using Quadrine.Tests.Sdk.Ads;
using Zandrel;

namespace Quadrine.Tests.Game;

public class AdvertGlueTests
{
    [FreshFact]
    public void With_the_shipped_settings_a_round_has_its_revive_and_no_other_advert()
    {
        // A null config stands for the shipped settings, unlike the other tests, which give their
        // own or the rig's.
        AdRig.Start(config: null);
        Fresh.Place(Adverts.Blocker());
        Fresh.Place(Adverts.InGame());
        var revive = Fresh.Place(new RewardAdCtrl());
        List<bool> answers = [];
        revive.onAdCompleted.Add(answers.Add);
        Frames.Wait(6);
        Assert.Empty(Sight.Buttons);
        Assert.Empty(AdRig.ShowEvents);

        revive.ShowAd();
        // The blocker comes up with the call itself, before a frame has passed.
        Assert.True(Stage.Find("AdBlockerButton")?.Active);
        // Long enough for the first video to run out and reward the player; the second is closed
        // early with Escape and brings false.
        Frames.Wait(4);
        revive.ShowAd();
        Frames.Wait(1);
        Input.QueueKeyDown(Key.Escape);
        Frames.Step();
        // The advert has used up the key, so the game beneath does not react to the same press.
        Assert.False(Input.KeyPressed(Key.Escape));
        Frames.Wait(1);

        Assert.Equal([true, false], answers);
        Assert.Equal(["revive_rewarded", "revive_rewarded"], AdRig.Values("Ad_Call_Rewarded", "placement"));
        Assert.Empty(Sight.Buttons);
    }

    [FreshTheory]
    [InlineData(GameModes.Classic, true)]
    [InlineData(GameModes.Tutorial, false)]
    public void The_banner_lasts_as_long_as_a_round_that_is_not_the_tutorial(GameModes mode, bool shows)
    {
        AdRig.Start("'EnableBanners': true, 'Placements': {}");
        GameStates.GameMode = mode;
        var round = Fresh.Place(Adverts.InGame());

        // The banner comes between 3.9 and 4.9 after the round starts, so the first check holds in
        // both modes.
        Frames.Wait(3.9);
        Assert.False(Sight.CanTap("Banner"));
        Frames.Wait(1);
        Assert.Equal(shows, Sight.CanTap("Banner"));
        // Ending the round has to take the banner down at once; no frame is stepped before the
        // check.
        round.DestroyNow();
        Assert.False(Sight.CanTap("Banner"));
    }

    [FreshTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_round_that_keeps_a_banner_up_keeps_the_chest_buttons_above_it(bool clearOfBanner)
    {
        AdRig.Start("'EnableBanners': true, 'Placements': {}");
        InitIQPuzzleConfigCmd.HandleOfflineMode();
        IQPuzzleProgressionState.SetInitialAssetsDownloaded();
        GameStates.GameMode = GameModes.Classic;
        Fresh.Place(Adverts.InGame());
        // The chest has to be pending before the results are triggered below, as there would be
        // nothing to open.
        CreatePendingClassicGachaCmd.Execute("bronze");
        // The query is asked before the banner is up, so it has to answer from what the round will
        // show. In the false case the screen is not told of the banner.
        Fresh.Place(ChestScreen.Build(clearOfBanner && IsBannerShownInGameQry.Execute()));
        TriggerGachaResultsDisplayCmd.Execute();
        Frames.Wait(5);

        Assert.True(Sight.CanTap("Banner"));
        // Without the allowance the button does overlap the banner, which proves that the
        // allowance is what keeps them apart.
        Assert.Equal(!clearOfBanner, Stage.Find("OpenChest")!.WorldRect.Overlaps(Stage.Find("Banner")!.WorldRect));
    }

    [FreshFact]
    public void A_won_level_goes_on_after_the_interstitial_of_its_kind_of_goal()
    {
        AdRig.Start();
        var score = Fresh.Place(new ShowInterstitialAdFromEventCtrl());
        var goals = Fresh.Place(new ShowInterstitialAdFromEventCtrl { showAdDelay = 1 });
        var win = Fresh.Place(new GameSuccessAdCtrl { scoreAdCtrl = score, generalGoalAdCtrl = goals });
        var wentOn = 0;
        goals.onAdCompleted.Add(() => wentOn++);

        // Both kinds of goal are reported, and the later one decides: just the general goal's
        // controller shows its advert, after its delay of 1.
        win.OnGameSuccessScoreGoal();
        win.OnGameSuccessGeneralGoal();
        win.ShowAd();
        Frames.Wait(0.9);
        Assert.False(AdRig.CardIsUp);
        Frames.Wait(1);
        // At 1.9 the card is up and the game still waits; by 4.9 the card is gone and the callback
        // has come once.
        Assert.Equal((true, 0), (AdRig.CardIsUp, wentOn));
        Frames.Wait(3);

        Assert.Equal((false, 1), (AdRig.CardIsUp, wentOn));
        Assert.Equal(["game_end_journey_win_after_anim"], AdRig.Values("Ad_Impression_Interstitial", "placement"));
    }

    [FreshFact]
    public void The_game_goes_on_when_the_manager_is_not_ready_or_its_rules_throw()
    {
        // Prepared but not launched, so the manager is not initialised for the first two calls.
        AdRig.Prepare("'Placements': { 'end': {} }");
        List<string> wentOn = [];
        Fresh.ExpectError("!SDK.Ads.Initialized");
        ShowInterstitialCmd.Execute("end", () => wentOn.Add("not ready"));
        ShowRewardAdCmd.Execute("revive_rewarded", rewarded => wentOn.Add($"rewarded {rewarded}"));

        AdRig.Launch();
        Fresh.ExpectError("broken rule");
        SDK.Ads.RegisterCustomInterstitialRestriction("broken", _ => throw new InvalidOperationException("broken rule"));
        ShowInterstitialCmd.Execute("end", () => wentOn.Add("threw"));

        // No frame is stepped in this test, so the callbacks have to come during the calls, even
        // past the rule that throws.
        Assert.Equal(["not ready", "rewarded False", "threw"], wentOn);
        Assert.Equal("First_Inter_Ad_Seen", Assert.Single(AdRig.Events, e => e.Name == "User_Funnel").ArgumentValue);
    }

    [FreshFact]
    public void Offline_a_video_is_offered_only_while_one_is_loaded()
    {
        AdRig.Start();
        Driver.SetNetwork(on: false);
        Assert.True(GetRewardedVideoAdAvailableQry.Execute());

        Assert.True(AdRig.Watch(SDK.Ads.ShowRewardedVideo("revive_rewarded")));
        // Watching used up the loaded video, and offline no other can take its place.
        Assert.False(GetRewardedVideoAdAvailableQry.Execute());

        Driver.SetNetwork(on: true);
        Assert.True(GetRewardedVideoAdAvailableQry.Execute());
    }
}
