using Ironfern.JourneyModule.Controllers;
using Ironfern.LobbyModule.Controllers;
using Ironfern.SceneManagement.Controllers;
using Ironfern.UiModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The middle of the lobby: the journey's banner, its pages and their dots, and the button that plays its next level.</summary>
sealed class JourneyPanel
{
    const float BannerY = 556;
    const float PagesY = 66;
    const float DotsY = -428;

    /// <param name="classicButtons">They are locked while a finished journey waits for its reveal.</param>
    public JourneyPanel(LoadSceneCtrl toGame, Button[] classicButtons)
    {
        var buttons = JourneyButtons.Build(toGame, classicButtons, out var journey);
        var slots = new Row("Slots") { Padding = new Margins((Screen.Size.X - JourneyPages.Pitch) / 2, 0) };

        // A wider window shows only the garden beside the game, so the neighbouring pages end at the screen's sides; there they fade
        // out rather than stop at a line in mid-air.
        var view = new ObservableScrollRect("Carousel")
        {
            Shape = Sprites.Get("kit/fade-sides"),
            ShapedOnlyInMargins = true,
            Content = slots.Pivoted(Anchor.Left).At(Anchor.Left),
            Horizontal = true,
            Vertical = false,
            Glide = 0.04f,
            WheelStep = JourneyPages.Pitch,
        };

        var dots = new PaginationIndicatorCtrl { pageContainer = Dots, pageTemplate = PageDot.Build };
        dots.carousel = Carousel = new EndlessScrollSlotListCtrl
        {
            scrollRect = view,
            journeyCtrl = journey,
            tweenableScrollRectCtrl = view.Add(new TweenableScrollRectCtrl { tweenDuration = 0.5f }),
            paginationIndicatorCtrl = dots,
            pageScrollRectContent = slots,
            nextJourneyTeaserTemplate = JourneyPages.Teaser,
            journeyComingSoonTemplate = JourneyPages.ComingSoon,
            sagaChapterSlotTemplate = JourneyPages.Slot,
            sagaChapterTemplate = JourneyPages.Page,
            sagaJourneyCompletedTemplate = JourneyPages.PreviousJourney,
            mainScreenRectTransform = view,
            maxMagnitudeForSnap = 500,
            snapSpeed = 9,
        };

        slots.Add(GridReveal.Build().OutsideLayout());
        var reveal = JourneyReveal.Build(Banner, Dots, out var transition);
        Carousel.lobbyBannerTransitionCtrl = transition;
        var pages = view.Sized(Screen.Size.X, JourneyPages.Side + 100).At(0, PagesY);
        var bannerPlace = new Node("BannerPlace") { Banner.Root }.Sized(0).At(0, BannerY);
        var dotsPlace = new Node("DotsPlace") { Dots }.Sized(0).At(0, DotsY);
        var offline = OfflineNotice().Inactive();
        Node[] journeyView = [pages, bannerPlace, dotsPlace, buttons];

        Root = new Node("Journey")
        {
            dots,
            Carousel,
            new LobbyOfflineCtrl
            {
                offlineIndicatorContainer = offline,
                journeyBanner = bannerPlace,
                journeyScrollContent = pages,
                journeyLevelButton = buttons,
                journeyPaginationIndicator = dotsPlace,
                offlineObjectsToShow = [offline],
                offlineObjectsToHide = journeyView,
            },
            pages,
            bannerPlace,
            dotsPlace,
            buttons,
            offline,
            AwardReveal.Build(),
            reveal,
        };
    }

    public Node Root { get; }

    /// <summary>Stands in for the whole journey while there is none to show.</summary>
    static Node OfflineNotice() => new Node("NoJourney")
    {
        Kit.Panel(),
        new Mask { CornerRadius = 30 }.Sized(640).With(Kit.Picture("journey/coming-soon").Stretched()).At(0, 60),
        Kit.Pill(Kit.Icon("icons/clock", 64), Kit.Text("Lobby/ComingSoon", TextStyle.Body)).At(Anchor.Bottom, 0, 70),
    }.Sized(JourneyPages.Side).At(0, PagesY);

    public EndlessScrollSlotListCtrl Carousel { get; }

    /// <summary>The banner and the dots each rest at (0, 0) of a place of their own.</summary>
    public JourneyBanner Banner { get; } = new();

    public Row Dots { get; } = Kit.Row(PageDot.Spacing).Named("Dots");
}
