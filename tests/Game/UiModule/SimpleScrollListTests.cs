/*
 * Covers the plain page list, the text and base items, the infinite list and the reveal tester.
 * PlaceList sets up a journey and a page list over the shared scroll view; a test then moves the
 * view by its normalised position, steps frames and reads the current page from EndlessDataState.
 * The remaining tests place their own controls and do not need a journey.
 */
using Ironfern.EventsModule;
using Ironfern.Scenes.Lobby;
using Ironfern.SceneManagement.Controllers;
using Ironfern.UiModule.Controllers;
using Ironfern.UiModule.States;
using Mossgrove.Controllers;
using static Quadrine.Tests.Game.JourneyModule.Journeys;

namespace Quadrine.Tests.Game.UiModule;

/// <summary>The plainer lists beside the lobby's carousel, which the shipped lobby does not use.</summary>
public class SimpleScrollListTests
{
    readonly ObservableScrollRect view = new() { Content = new Node().Sized(4000, 500), Horizontal = true, Vertical = false };

    [FreshFact]
    public void The_plain_page_list_knows_its_page_by_hand_set_ranges_and_snaps_at_an_even_speed()
    {
        var list = PlaceList(pages: 4);
        // With four pages the changes lie at 0.2, 0.5 and 0.8, and a boundary belongs to the page
        // after it: 0.19 is still page 0 while 0.2 is page 1. The final jump back from 1 to 0.5
        // shows that the page also follows a move to the left.
        foreach (var (position, page) in new[] { (0.19f, 0), (0.2f, 1), (0.79f, 2), (0.8f, 3), (1, 3), (0.5f, 2) })
        {
            view.HorizontalPosition = position;
            Frames.Step();
            Assert.Equal(page, EndlessDataState.CurrentPageIdx.GetValue());
        }

        // An even step of speed times frame towards the page: at 2 a second, a thirtieth in each frame.
        view.HorizontalPosition = 0.45f;
        Frames.Step();
        // PlaceList leaves the speed at 0, so the positions above stayed where they were put. From
        // here on the list pulls the view.
        list.snapSpeed = 2;
        Frames.Step();
        Assert.Equal(0.45f - 2 / 60f, view.HorizontalPosition, 0.001f);
        Frames.Wait(1);
        // Page 1 of four rests at 1/3. The view must stop there and not swing past it, although a
        // full second at this speed could carry it much further.
        Assert.Equal(1 / 3f, view.HorizontalPosition, 0.001f);
    }

    [FreshFact]
    public void Six_pages_have_no_ranges_so_scrolling_never_changes_the_page()
    {
        PlaceList(pages: 6);
        // On a list with ranges 0.9 would be the last page; here the index has to stay at its
        // starting value.
        view.HorizontalPosition = 0.9f;
        Frames.Step();
        Assert.Equal(0, EndlessDataState.CurrentPageIdx.GetValue());
    }

    [FreshFact]
    public void The_plain_list_fills_its_placed_pages_and_moves_on_after_a_revealed_one()
    {
        var list = PlaceList(pages: 3);
        Assert.All(list.endlessScrollGridItemCtrls.Index(), item => Assert.Equal(item.Index, item.Item.GetDataIdx()));
        Assert.Equal(1f, list.canvasGroup.Alpha);

        // Level index 12 lies on the second page of ten levels, and the second of three pages
        // rests at 1 / (3 - 1) = 0.5. The wait leaves ample room for the 0.5 second tween.
        Ironfern.JourneyModule.States.JourneyState.CurrentLevelIndex = 12;
        JourneyEvents.LobbyGridRevealComplete?.Invoke(list.endlessScrollGridItemCtrls[0]);
        Frames.Wait(1.5);
        Assert.Equal(0.5f, view.HorizontalPosition, 0.01f);
    }

    [FreshFact]
    public void A_text_item_shows_its_letter_in_one_of_its_colours_and_a_plain_item_only_logs()
    {
        var back = new Image();
        var item = new EndlessScrollTextItemCtrl { txt = new Label(), img = back, dataIdx = 3 };
        Fresh.Place(new Node { item, back, item.txt });
        Frames.Step();
        item.UpdateData(isInitialUpdate: true);

        // Letters count from A at index 0, so 3 gives D. The colour is checked only for being one
        // of the item's own, which leaves open which one is picked.
        Assert.Equal("D", item.txt.Text);
        Assert.Contains(back.Color, item.colors);

        Fresh.Place(new EndlessScrollItemCtrl()).UpdateData(isInitialUpdate: true);
        Assert.Contains(Fresh.Logged, line => line.Message == "BASE!!!!! -> UpdateData");
    }

    [FreshFact]
    public void The_infinite_list_gathers_its_items_in_order_and_measures_half_its_width()
    {
        var items = Enumerable.Range(0, 3).Select(index => new Node($"Item{index}")).ToList();
        // The items are added before the control is placed, since it gathers the content's
        // children when it starts; the expected order is their order in the content.
        foreach (var item in items) view.Content.Add(item);
        var ctrl = new InfiniteScrollCtrl { scrollRect = view, scrollRectTransform = view };
        Fresh.Place(view.Sized(540, 300).With(ctrl));
        Frames.Step();

        Assert.Equal(items, ctrl.itemRectTransforms);
        Assert.Equal((540, 270), (ctrl.screenWidth, ctrl.screenWidthHalf));
    }

    [FreshFact]
    public void The_reveal_tester_wins_its_cells_a_second_apart()
    {
        var page = Fresh.Place(JourneyPages.Page()).Find<EndlessScrollGridItemCtrl>()!;
        var cells = page.Cells.Take(3).ToList();
        var tester = Fresh.Place(new RevealTestCtrl());
        Frames.Step();
        // The sprites are noted after the page has started and before the reveal, as a cell counts
        // as won once its sprite differs from this one.
        var covers = cells.Select(cell => cell.img.Sprite).ToList();

        tester.LobbyGridReveal(cells, pageCompleted: false, page);
        Frames.Wait(1.05);
        // After 1.05 seconds one cell has changed and the second is not yet due; two seconds later
        // the third has had its turn as well.
        Assert.Equal([true, false, false], cells.Select((cell, index) => cell.img.Sprite != covers[index]));
        Frames.Wait(2);
        Assert.All(cells.Index(), cell => Assert.NotEqual(covers[cell.Index], cell.Item.img.Sprite));
        Assert.Contains(Fresh.Logged, line => line.Message == "[LobbyGridReveal] -> cells: 3, pageCompleted: False");
    }

    /// <summary>A journey of that many pages of ten levels, and the plain list over as many placed pages.</summary>
    EndlessScrollListCtrl PlaceList(int pages)
    {
        var document = Document([.. Enumerable.Repeat(10, pages)]);
        // The modulo reuses the default grids from the first one on when there are more pages than
        // grids.
        foreach (var (index, page) in document.lobbyPaginationGridData!.Index()) page.grid = EndlessDataState.GridShapesDicDefault[index % EndlessDataState.GridShapesDicDefault.Count];
        Begin(document);
        JourneyButtons.Build(new LoadSceneCtrl { sceneNameToLoad = "3-Game" }, [], out var journey);
        var items = Enumerable.Range(0, pages).Select(_ => JourneyPages.Page()).ToList();
        // The placed pages go into the content in the same order as into the list's array, so that
        // index and position on screen agree.
        foreach (var item in items) view.Content.Add(item);

        var list = new EndlessScrollListCtrl
        {
            scrollRect = view,
            journeyCtrl = journey,
            tweenableScrollRectCtrl = view.Add(new TweenableScrollRectCtrl { tweenDuration = 0.5f }),
            paginationIndicatorCtrl = new PaginationIndicatorCtrl { pageContainer = new Node(), pageTemplate = PageDot.Build },
            canvasGroup = view,
            endlessScrollGridItemCtrls = [.. items.Select(item => item.Find<EndlessScrollGridItemCtrl>()!)],
            maxMagnitudeForSnap = 500,
            snapSpeed = 0,
        };
        Fresh.Place(new Node { list.paginationIndicatorCtrl, list.paginationIndicatorCtrl.pageContainer, view.Sized(1000, 500), list });
        Frames.Step(3);
        return list;
    }
}
