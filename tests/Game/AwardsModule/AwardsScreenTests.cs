/*
 * Checks how the awards screen turns stored award sets into banners, rows, pictures, dates and a
 * scroll height. Tests call AwardsService.Init, then CreateNewInstanceAndSave, then add sets made
 * by Set, and let frames run before they look. Sets added before the screen is built show once its
 * state is entered; those added later are followed by raising AwardsStateReady by hand.
 */
using Ironfern.AppModule.Commands;
using Ironfern.AwardsModule.Controllers;
using Ironfern.AwardsModule.Services;
using Ironfern.DataModels;
using Ironfern.Scenes.Lobby;

namespace Quadrine.Tests.Game.AwardsModule;

public class AwardsScreenTests
{
    // Without a game server there is no list of bundles, and the search for a finished journey's pictures says so.
    public AwardsScreenTests() => Fresh.AllowError("is not present in config");

    /// <summary>
    /// The last collected award is a zero-based index and is itself included: 6 shows seven awards,
    /// and -1 shows none. Twelve awards fill two rows of five and leave two for a third.
    /// </summary>
    [FreshTheory]
    [InlineData(12, 6, "5 5 2", 7)]
    [InlineData(4, -1, "4", 0)]
    [InlineData(5, 4, "5", 5)]
    public void Each_set_shows_its_awards_in_rows_of_five_and_leaves_those_to_come_blank(int awards, int lastCollected, string rows, int shown)
    {
        AwardsService.Init();
        AwardsService.CreateNewInstanceAndSave();
        AwardsService.AddAwardSet(Set("Lantern Garden", awards, lastCollected, started: true));

        var screen = Fresh.Place(AwardsScreen.Build());
        ChangeAppStateCmd.Execute("default", AwardsScreen.State);
        Frames.Wait(1);

        var banner = Assert.Single(screen.FindAll<AwardVisualCtrl>(includeInactive: true));
        var rowSizes = banner.Node.Children.Where(child => child.Name == "AwardRow").Select(row => row.Children.Count);
        Assert.Equal(rows, string.Join(' ', rowSizes));
        // Awards still to come keep their place in the row with an inactive picture, so counting
        // active pictures gives the collected ones.
        Assert.Equal(shown, banner.Node.FindAll<AwardImageCtrl>().Count(award => award.mainImage.Active));
        Assert.Equal("Lantern Garden", banner.journeyTitle.Text);
        Assert.Equal("5 June 2024 - 19 June 2024", banner.journeyDate!.Text);
    }

    [FreshFact]
    public void A_finished_journey_whose_bundle_is_not_at_hand_shows_its_awards_from_the_shipped_copy_and_draws_none_it_lacks()
    {
        AwardsService.Init();
        AwardsService.CreateNewInstanceAndSave();
        var set = Set("Lantern Garden", 0, lastCollected: 1, started: true);
        // Index 1 marks the first two as collected. The first has a picture and is drawn, the
        // second has none and must stay undrawn, and the third has one but is not yet collected.
        set.awardNames = ["firefly-jar", "no-such-award", "water-lily"];
        AwardsService.AddAwardSet(set);

        var screen = Fresh.Place(AwardsScreen.Build());
        ChangeAppStateCmd.Execute("default", AwardsScreen.State);
        Frames.Wait(1);

        var pictures = screen.FindAll<AwardImageCtrl>().Select(award => (Image)award.mainImage);
        Assert.Equal(["firefly-jar drawn", "none not drawn", "water-lily not drawn"],
            pictures.Select(image => $"{image.Sprite?.Name ?? "none"} {(image is { ActiveInHierarchy: true, Enabled: true } ? "drawn" : "not drawn")}"));
    }

    [FreshFact]
    public void A_journey_not_yet_started_shows_no_dates_and_an_empty_list_keeps_its_notice()
    {
        // The screen is placed before a set exists, so the notice is there at first. After the
        // event it must be gone and not just hidden, as the search includes inactive nodes.
        var screen = Fresh.Place(AwardsScreen.Build());
        Frames.Wait(1);
        Assert.NotNull(screen.FindAll<Label>(includeInactive: true).Find(label => label.Name == "NoAwards"));

        AwardsService.Init();
        AwardsService.CreateNewInstanceAndSave();
        AwardsService.AddAwardSet(Set("Coral Cove", 4, -1, started: false));
        Ironfern.EventsModule.AwardsEvents.AwardsStateReady?.Invoke();
        Frames.Wait(1);

        Assert.Null(screen.FindAll<Label>(includeInactive: true).Find(label => label.Name == "NoAwards"));
        Assert.Equal("", Assert.Single(screen.FindAll<AwardVisualCtrl>(includeInactive: true)).journeyDate!.Text);
    }

    [FreshFact]
    public void The_card_is_as_tall_as_a_short_list_and_scrolls_a_long_one()
    {
        AwardsService.Init();
        AwardsService.CreateNewInstanceAndSave();
        AwardsService.AddAwardSet(Set("Lantern Garden", 4, -1, started: true));

        var screen = Fresh.Place(AwardsScreen.Build());
        ChangeAppStateCmd.Execute("default", AwardsScreen.State);
        Frames.Wait(2);
        var view = screen.FindAll<ScrollView>(includeInactive: true).Single();
        var list = view.Content;
        // With one set the view takes the list's height, within half a unit. With thirteen the
        // list outgrows it, and the view stops at 1240.
        Assert.Equal(list.Size.Y, view.Size.Y, 0.5f);

        for (var i = 0; i < 12; i++) AwardsService.AddAwardSet(Set($"Journey {i}", 4, -1, started: true));
        Ironfern.EventsModule.AwardsEvents.AwardsStateReady?.Invoke();
        Frames.Wait(2);
        Assert.True(list.Size.Y > view.Size.Y);
        Assert.Equal(1240, view.Size.Y, 0.5f);
    }

    /// <summary>
    /// Builds a set with generated award names. A journey not started gets zero ticks for both
    /// dates, which the screen must show as empty text. The highlight is no valid colour, so the
    /// tests also cover a banner whose colour cannot be read.
    /// </summary>
    static AwardSet Set(string title, int awards, int lastCollected, bool started) => new()
    {
        journeyTitle = title,
        journeyStart = started ? new DateTime(2024, 6, 5, 10, 0, 0).Ticks : 0,
        journeyEnd = started ? new DateTime(2024, 6, 19, 10, 0, 0).Ticks : 0,
        bannerMainColor = "#FF8E3C",
        bannerHighlightColor = "not a colour",
        assetBundleRewards = "lantern-garden-awards",
        awardNames = [.. Enumerable.Range(0, awards).Select(i => $"award-{i}")],
        lastCollectedIndex = lastCollected,
        gameServerJourneyVariantId = 1,
    };
}
