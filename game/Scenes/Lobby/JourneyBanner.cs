using Ironfern.JourneyModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The ribbon with the journey's title, in the journey's colours.</summary>
sealed class JourneyBanner
{
    const float Width = 720;
    const float Height = 144;

    public JourneyBanner()
    {
        var highlight = Kit.Picture("journey/banner-highlight").Stretched().Tinted(Palette.Light.WithAlpha(0.7f));
        Ribbon = Kit.Picture("journey/banner").Sized(Width, Height).Tinted(Palette.Violet.Body).With(highlight);
        Root = new Node("Banner")
        {
            new JourneyBannerColorCtrl { bannerImage = Ribbon, bannerHighlightImage = highlight },
            new JourneyTextNameCtrl { txtJourneyName = Title },
            Ribbon,
            Title.Sized(470, 84).At(0, 16),
        }.Sized(Width, Height);
    }

    public Node Root { get; }

    public Image Ribbon { get; }

    public Label Title { get; } = Kit.Text("Lobby/NoJourneyTitle", new TextStyle(58) { Outline = Palette.Plum }).Named("Title");
}
