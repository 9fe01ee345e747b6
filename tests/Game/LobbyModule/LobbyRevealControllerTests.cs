/*
 * Checks the timing and order of the lobby's animations: reveals, awards in flight, page dots,
 * banner, fading cells and the blocking of input meanwhile. Controllers are placed in a fresh
 * scene and driven through the static JourneyEvents, by Raise or directly, or through their own
 * methods; handlers note what is heard and at which clock time. Handlers have to be attached
 * before the animation starts. TestPage supplies a page with the parts its controllers reach for,
 * and Steps a grid pattern with known steps.
 */
using Ironfern.BoardClearModule.GridAnimations;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.VFX;
using Ironfern.LobbyModule.Controllers;
using Ironfern.LobbyModule.States;
using Ironfern.Scenes.Lobby;
using Ironfern.UiModule.Controllers;
using Mossgrove.Controllers;
using Ironfern.UiModule.States;

namespace Quadrine.Tests.Game.LobbyModule;

public class LobbyRevealControllerTests
{
    readonly List<string> heard = [];

    /// <summary>Each item is a piece of news and the seconds that pass after it.</summary>
    [FreshTheory]
    [InlineData("reveal on 1|reveal off 0.4")]
    [InlineData("reveal on 1|award 0|reveal off 2|landed 0.4")]
    [InlineData("reveal on 0|reveal off 0.3|reveal on 0|reveal off 0.3|page 0|page done 0.4")]
    [InlineData("page 0.2|page done 0.3|reveal on 0|reveal off 0.2")]
    public void The_lobby_is_calm_half_a_second_after_the_last_news_that_leaves_nothing_playing(string news)
    {
        Fresh.Place(new LobbyAnimationEventsCtrl());
        var began = 0;
        List<double> finishedAt = [];
        JourneyEvents.LobbyAnimationBegan += () => began++;
        JourneyEvents.LobbyAnimationFinished += () => finishedAt.Add(Clock.Time);
        var (lastCheck, blockedThroughout) = (0.0, true);

        // In the second case the reveal ends at 1 s, but the pending award holds the lobby until
        // it lands at 3 s, so the end comes at 3.5 s. In the third, news at 0, 0.3 and 0.6 s
        // restarts the half second again and again, and the end comes once, at 1.1 s.
        foreach (var item in news.Split('|'))
        {
            // Splits at the last blank, because the news itself may hold one: "reveal on 1"
            // becomes "reveal on" and 1.
            var at = item.LastIndexOf(' ');
            var what = item[..at];
            Raise(what);
            // An award or a page being revealed only opens something that must still end, so
            // neither can start the final half second.
            if (what is not ("award" or "page")) lastCheck = Clock.Time;
            // Looked at right after each piece of news, so a gap between two animations that let
            // input through would be caught.
            if (began > 0) blockedThroughout &= LobbyState.LobbyAnimationActive && InputBlockerState.TouchInputBlocked;
            // The invariant culture keeps "0.4" readable on machines that write decimals with a
            // comma.
            Frames.Wait(double.Parse(item[(at + 1)..], System.Globalization.CultureInfo.InvariantCulture));
        }

        Frames.Wait(1);
        Assert.Equal(1, began);
        Assert.InRange(Assert.Single(finishedAt) - lastCheck, 0.49, 0.52);
        Assert.True(blockedThroughout);
        Assert.False(LobbyState.LobbyAnimationActive || InputBlockerState.TouchInputBlocked || InputBlockerState.HardwareInputBlocked);
    }

    [FreshFact]
    public void A_new_lobby_releases_the_input_that_an_interrupted_one_left_blocked()
    {
        // Stands for a lobby that was left in the middle of its animation: the state is static and
        // outlives the scene, so the next controller has to reset it.
        LobbyState.SetLobbyAnimationActive(true);

        Fresh.Place(new LobbyAnimationEventsCtrl());

        Assert.False(LobbyState.LobbyAnimationActive || InputBlockerState.TouchInputBlocked);
    }

    /// <summary>
    /// The grid is ten cells wide: index 90 is row 9, column 0. Rows count from the bottom, so row
    /// 0 takes the two bottom colours and row 9 the top ones.
    /// </summary>
    [FreshTheory]
    [InlineData(0, 0, 0)]
    [InlineData(9, 0, 9)]
    [InlineData(90, 9, 0)]
    [InlineData(99, 9, 9)]
    public void The_dissolve_takes_each_corner_colour_at_its_corner_cell(int index, int row, int col)
    {
        var (topLeft, topRight, bottomLeft, bottomRight) = (Color.Hex(0xFF0000), Color.Hex(0x00FF00), Color.Hex(0x0000FF), Color.Hex(0xFFFF00));
        var dissolve = Fresh.Place(new LobbyJourneyRevealAnimationCtrl
        {
            animationPattern = new DiagonalRowGridAnimation(),
            revealGradientMaterial = Materials.CornerGradient(topLeft, topRight, bottomLeft, bottomRight),
        });

        Assert.Equal((row, col), dissolve.GetRowCol(index));
        var expected = (row, col) switch { (0, 0) => bottomLeft, (0, _) => bottomRight, (_, 0) => topLeft, _ => topRight };
        Assert.Equal(expected, dissolve.GetGradientColorAtRowCol(row, col));
    }

    [FreshFact]
    public void A_dissolve_puffs_every_step_clears_the_veil_and_ends_a_second_later()
    {
        var veil = new Image(Color.White);
        var reveal = new LobbyJourneyRevealItemCtrl { journeyRevealGradientImage = veil };
        var page = Fresh.Place(new Node { reveal, veil }.Sized(800));
        // Three steps of 0.1 s and one more second give the 1.3 s expected below, so the empty
        // step takes its time too. Cell 0 appears twice in the first step, and such a repeat must
        // do no harm.
        var dissolve = Fresh.Place(new LobbyJourneyRevealAnimationCtrl
        {
            animationPattern = new Steps([[0, 0], [], [5]]),
            delayPerStep = 0.1f,
            revealGradientMaterial = Materials.CornerGradient(Color.White, Color.White, Color.White, Color.White),
        });
        double? completedAt = null;
        JourneyEvents.LobbyJourneyRevealComplete += () => completedAt = Clock.Time;
        var start = Clock.Time;

        dissolve.PlayJourneyRevealAnimation(TestPage(page, reveal));
        Frames.Wait(0.5);
        Assert.False(veil.Active);
        Assert.Null(completedAt);

        Frames.Wait(1);
        Assert.InRange(completedAt!.Value - start, 1.3, 1.45);
        // Cell 5 lies in row 0, column 5, so its pixel in the alpha map is (5, 0); a full alpha
        // shows that the last step was drawn too.
        Assert.Equal(1f, veil.Material!.GetTexture("_AlphaMap")!.GetPixel(5, 0).A);
    }

    [FreshFact]
    public void Every_completed_page_shows_its_award_on_its_way_and_lands_it_on_its_own_dot()
    {
        var flight = Fresh.Place(AwardReveal.Build());
        var dots = Enumerable.Range(0, 3).Select(page => Fresh.Place(new Node { PageDot.Build() }).Find<JourneyPaginationItemCtrl>()!).ToList();
        foreach (var (page, dot) in dots.Index()) dot.SetPageIdx(page);
        var picture = flight.Find<Ironfern.AwardsModule.Controllers.AwardImageCtrl>()!.mainImage;
        JourneyEvents.AwardPending += () => heard.Add("pending");
        JourneyEvents.LobbyAwardLanded += page => heard.Add($"landed {page.GetDataIdx()}");
        JourneyEvents.OnAwardRevealSequenceCompleted += () => heard.Add("sequence");
        JourneyEvents.LobbyGridRevealComplete += page => heard.Add($"complete {page.GetDataIdx()}");

        // Page 1 is skipped, so that a dot picked by counting awards instead of by page index
        // would be the wrong one.
        foreach (var pageIdx in new[] { 0, 2 })
        {
            var page = TestPage(Fresh.Place(new Node().Sized(800)), new LobbyJourneyRevealItemCtrl());
            page.dataIdx = pageIdx;
            page.SetPaginationItemCtrl(dots[pageIdx]);
            JourneyEvents.LobbyPageRevealComplete?.Invoke(page);
            Frames.Wait(0.3);
            Assert.True(picture.ActiveInHierarchy);
            Frames.Wait(2);
            Assert.False(picture.ActiveInHierarchy);
        }

        // Compared before the event raised by hand below, which would add another "landed 2" to
        // the list.
        Assert.Equal(["pending", "landed 0", "sequence", "complete 0", "pending", "landed 2", "sequence", "complete 2"], heard);
        var flashed = dots.Select(dot => dot.awardLandedCtrl!.awardFlashEffectSilhouetteImage!).ToList();
        // This page is given no dot of its own, so the right dot must recognise itself by the
        // index 2. The flashes of the earlier landings have faded by now, which leaves one bright
        // silhouette.
        var third = TestPage(Fresh.Place(new Node()), new LobbyJourneyRevealItemCtrl());
        third.dataIdx = 2;
        JourneyEvents.LobbyAwardLanded?.Invoke(third);
        Frames.Step();
        Assert.Equal([false, false, true], flashed.Select(flash => flash.Opacity > 0.5f));
    }

    [FreshFact]
    public void A_lobby_without_a_journey_shows_its_notice_until_the_journey_comes()
    {
        var (notice, pages, banner) = (new Node("Notice"), new Node("Pages"), new Node("Banner"));
        Fresh.Place(new Node
        {
            new LobbyOfflineCtrl
            {
                offlineIndicatorContainer = notice,
                journeyScrollContent = pages,
                journeyBanner = banner,
                offlineObjectsToShow = [notice],
                offlineObjectsToHide = [pages, banner],
            },
            notice.Inactive(),
            pages,
            banner,
        });
        Frames.Step();
        Assert.Equal((true, false, false), (notice.Active, pages.Active, banner.Active));

        // No frame is stepped after this call: the switch has to happen within the notification
        // itself.
        Ironfern.JourneyModule.States.JourneyState.SetJourneyDataModel(new JourneyDataModel(), notifyChange: true, isSetFromJson: false);

        Assert.Equal((false, true, true), (notice.Active, pages.Active, banner.Active));
    }

    [FreshFact]
    public void The_new_journeys_dots_all_scale_in_together_after_the_banner_and_its_title()
    {
        var dots = new Node("Dots");
        var ribbon = new Node("Ribbon").Sized(700, 140);
        var title = new Label { Text = "Coral Cove" };
        var glow = new Label();
        var scaler = new TweenableRectTransformScaleCtrl { scaleFromZero = true, tweenScaleTo = Vector2.One, tweenDuration = 0.3f };
        var banner = new LobbyBannerTransitionCtrl
        {
            bannerMovementRoot = new Node("Banner") { ribbon, title.With(scaler) },
            bannerImage = ribbon,
            startingBannerWidth = 100,
            unfurlDuration = 0.5f,
            bannerText = title,
            textScaleInCtrl = scaler,
            bannerTextDuration = 0.3f,
            paginationContainer = dots,
            pageIndicatorDuration = 0.3f,
            delayBetweenPageIndicators = 0.2f,
            normalText = title,
            glowText = glow,
            glowDuration = 0.2f,
        };
        var indicators = Enumerable.Range(0, 5).Select(_ => Indicator()).ToList();
        Fresh.Place(new Node { banner, banner.bannerMovementRoot, dots, glow });
        double? doneAt = null;
        JourneyEvents.LobbyJourneyRevealBannerInComplete += () => doneAt = Clock.Time;
        Frames.Step();
        var start = Clock.Time;

        banner.TransitionIn();
        // The ribbon takes 0.5 s and the title 0.3 s, so at 0.85 s the ribbon has its full width
        // while the dots are still hidden.
        Frames.Wait(0.85);
        Assert.All(indicators, dot => Assert.Equal((0f, 0f), (dot.Node.Alpha, dot.Node.Scale.X)));
        Assert.Equal(700, ribbon.Size.X, 1);

        Frames.Wait(0.3);
        Assert.All(indicators, dot => Assert.Equal(1f, dot.Node.Alpha));
        // One distinct scale among five dots means that they grow in step, although the banner is
        // given a delay of 0.2 s between indicators; a staggered start would show different sizes
        // here.
        Assert.Single(indicators.Select(dot => dot.Node.Scale.X).Distinct());

        Frames.Wait(2);
        Assert.Equal("Coral Cove", glow.Text);
        Assert.InRange(doneAt!.Value - start, 1.6, 1.8);

        JourneyPaginationItemAnimationCtrl Indicator()
        {
            var dot = dots.Add(new Node());
            return dot.Add(new JourneyPaginationItemAnimationCtrl { canvasGroup = dot });
        }
    }

    /// <summary>
    /// Builds a page item with the parts that the reveal and award controllers use and hangs it
    /// under the given node. One image serves as both grid picture and background. No index or dot
    /// is set, so a test that depends on them must do that itself.
    /// </summary>
    static EndlessScrollGridItemCtrl TestPage(Node page, LobbyJourneyRevealItemCtrl reveal)
    {
        var picture = new Image();
        var item = new EndlessScrollGridItemCtrl
        {
            gridParent = new Node(),
            gridAlphaMapCtrl = new GridAlphaMapCtrl { gridImage = picture },
            lobbyJourneyRevealItemCtrl = reveal,
            gridPageCompletedEffectsCtrl = new GridPageCompletedEffectsCtrl { gridEffects = new Node() },
            txtUnlockAt = new Label(),
            imgPageBg = picture,
        };
        page.Add(new Node { item, item.gridAlphaMapCtrl, item.gridPageCompletedEffectsCtrl, picture, item.txtUnlockAt });
        return item;
    }

    [FreshFact]
    public void A_fading_cell_keeps_its_picture_for_its_delay_then_fades_it_out_and_says_so()
    {
        var picture = new Image().Sized(100);
        var fade = new GridCellImageAnimationFadeOutCtrl { cellImage = picture, delay = 0.5f, duration = 0.25f, ease = Ease.Linear };
        var completed = 0;
        fade.onAnimationCompleted.Add(() => completed++);
        Fresh.Place(new Node("Cell") { fade, picture });
        // Starts from an invisible picture, so the full opacity seen during the delay must come
        // from AnimateCellImage.
        picture.Opacity = 0;

        fade.AnimateCellImage();
        Frames.Wait(0.45);
        var waiting = (picture.Opacity, completed);
        Frames.Wait(0.2);
        var halfway = picture.Opacity;
        Frames.Wait(0.2);

        Assert.Equal((1f, 0), waiting);
        // By now 0.65 s have passed, 0.15 of them in a linear fade of 0.25 s, which leaves an
        // opacity of about 0.4; the wide range allows for whole frames.
        Assert.InRange(halfway, 0.2f, 0.8f);
        Assert.Equal((0f, 1), (picture.Opacity, completed));
    }

    /// <summary>
    /// Turns the words of the test data into events. An unknown word raises nothing and gives no
    /// error, so a new one needs its own case here.
    /// </summary>
    void Raise(string what)
    {
        switch (what)
        {
            case "reveal on": JourneyEvents.LobbyRevealAnimationActive?.Invoke(true); break;
            case "reveal off": JourneyEvents.LobbyRevealAnimationActive?.Invoke(false); break;
            case "award": JourneyEvents.AwardPending?.Invoke(); break;
            // Carries no page, so this only suits tests whose listeners do not look at it.
            case "landed": JourneyEvents.LobbyAwardLanded?.Invoke(null!); break;
            case "page": JourneyEvents.NewJourneyPageBeingRevealed?.Invoke(); break;
            case "page done": JourneyEvents.NewJourneyPageFinishedRevealing?.Invoke(); break;
        }
    }

    sealed class Steps(List<int>[] steps) : BaseGridAnimation
    {
        /// <summary>
        /// Returns the given steps whatever the grid size, so a test must name cells that exist in
        /// the grid.
        /// </summary>
        public override IEnumerable<List<int>> ApplyPattern(int gridSize) => steps;
    }
}
