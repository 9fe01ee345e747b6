/*
 * Checks when the review prompt is offered, how its stars behave and when its cool-down begins.
 * Configure writes the review settings first, then a test moves the app or popup to another state
 * through ChangeAppStateCmd, which sets the evaluation or the popup animation going. Results are
 * read back from the static ReviewUsState, from the saved preferences or from the popup's own
 * nodes. Times are expressed in ticks relative to the fixed start of the test clock.
 */
using System.Globalization;
using Ironfern.AppModule.Commands;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;
using Ironfern.ReviewModule.Controllers;
using Ironfern.ReviewModule.States;
using Ironfern.Scenes;
using Zandrel;

namespace Quadrine.Tests.Game.ReviewModule;

public class ReviewPromptTests
{
    static readonly long Now = Fresh.Start.Ticks;

    /// <summary>
    /// The prompt is listed for app starts 2 and 5. The 1440 minutes between prompts are exactly
    /// one day, which the cool-down rows below rely on.
    /// </summary>
    static void Configure(int startingStars = 3) => GameServerState.GameServerConfig.ReviewUsConfig.SetValue(new()
    {
        startingStarRating = startingStars,
        sendSupportIfStarsLessOrEqualTo = 3,
        showReviewUsPopupAppStarts = [2, 5],
        showReviewUsPopupAfterJourneyLevels = [],
        showReviewUsPopupAfterClassicGames = 3,
        minutesBetweenReviewUsPopups = 1440,
    });

    /// <summary>
    /// Start 3 is not listed, so it asks nothing. For start 5, a finished review or a prompt one
    /// hour old keeps it quiet, whereas a full day or an unreadable time lets it ask.
    /// </summary>
    [FreshTheory]
    [InlineData(2, "", false, true)]
    [InlineData(3, "", false, false)]
    [InlineData(5, "", true, false)]
    [InlineData(5, "one hour ago", false, false)]
    [InlineData(5, "a day ago", false, true)]
    [InlineData(5, "not a time", false, true)]
    public void The_lobby_asks_at_listed_app_starts_outside_the_cool_down(int appStart, string lastSeen, bool reviewed, bool asks)
    {
        Configure();
        SDK.Stats.AppStartCount = appStart;
        ReviewUsState.HasReviewed = reviewed;
        var ticks = lastSeen switch
        {
            "one hour ago" => (Now - TimeSpan.TicksPerHour).ToString(CultureInfo.InvariantCulture),
            "a day ago" => (Now - TimeSpan.TicksPerDay).ToString(CultureInfo.InvariantCulture),
            "" => "0",
            var text => text,
        };
        // The saved time, start count and review flag must be in place before the state changes,
        // because entering the main menu state is what decides WillShowReview.
        Prefs.SetString(ReviewUsState.LastSeenKey, ticks);
        ChangeAppStateCmd.Execute("default", ReviewUsState.MainMenuState);

        Assert.Equal(asks, ReviewUsState.WillShowReview);
    }

    [FreshFact]
    public void A_second_moment_in_the_same_run_asks_nothing_even_in_another_mode()
    {
        Configure();
        SDK.Stats.AppStartCount = 2;
        ChangeAppStateCmd.Execute("default", ReviewUsState.MainMenuState);
        Fresh.Place(new TriggerReviewUsOnAppStartCtrl());

        ReviewUsEvents.OnShowReviewUs?.Invoke();
        // The prompt appears with a delay, so the popup state is read only after 1.1 s.
        Frames.Wait(1.1f);
        Assert.Equal("show", Ironfern.AppModule.Queries.GetAppStateQry.Execute(ReviewCtrl.Context));

        GameStates.GameMode = GameModes.Journey;
        // The first prompt has been shown in this run, so a won journey game has to turn
        // WillShowReview off.
        ChangeAppStateCmd.Execute("default", ReviewUsState.GameSuccessState);
        Assert.False(ReviewUsState.WillShowReview);
    }

    /// <summary>
    /// A configured start of 5 settles at 4 stars, while 4, 3 and 0 are kept as they are.
    /// </summary>
    [FreshTheory]
    [InlineData(5, 4)]
    [InlineData(4, 4)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void The_stars_settle_on_the_start_rating_and_what_is_lit_is_what_would_be_sent(int startingStars, int lit)
    {
        Configure(startingStars);
        var popup = Fresh.Place(ReviewPopup.Build());
        // One frame lets the popup's behaviours start before the state change they are to react
        // to.
        Frames.Step();
        ChangeAppStateCmd.Execute(ReviewCtrl.Context, ReviewPopup.Shown);
        Frames.Wait(3);

        var stars = popup.FindAll<StarButtonImageCtrl>().ToList();
        Assert.Equal(lit, stars.Count(star => star.starImage.Active));
        Assert.Equal(lit, ReviewUsState.Rating.GetValue());

        Driver.Tap("Star2");
        // A tap replaces the starting rating, so stars above the second go dark and those up to it
        // are lit, even when none were lit before.
        Assert.Equal((2, 2), (stars.Count(star => star.starImage.Active), ReviewUsState.Rating.GetValue()));
    }

    [FreshFact]
    public void The_cool_down_starts_when_the_popup_has_opened_and_its_close_button_puts_it_away()
    {
        Configure();
        Fresh.Place(ReviewPopup.Build());
        Frames.Step();
        ChangeAppStateCmd.Execute(ReviewCtrl.Context, ReviewPopup.Shown);
        // Asking for the popup is not enough to start the cool-down: the time is saved later, once
        // the opening has run.
        Assert.Equal("", Prefs.GetString(ReviewUsState.LastSeenKey));

        Frames.Wait(0.5f);
        // The clock has moved on by about half a second since the start, hence a range of one
        // second instead of an exact value.
        Assert.InRange(long.Parse(Prefs.GetString(ReviewUsState.LastSeenKey), CultureInfo.InvariantCulture), Now, Now + TimeSpan.TicksPerSecond);

        Driver.Tap("ReviewClose");
        Frames.Wait(0.5f);
        Assert.Equal("none", Ironfern.AppModule.Queries.GetAppStateQry.Execute(ReviewCtrl.Context));
    }
}
