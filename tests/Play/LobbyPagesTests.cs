using Ironfern.UiModule.Controllers;

namespace Quadrine.Tests.Play;

/// <summary>How the lobby's pages look: where a window shows them.</summary>
public class LobbyPagesTests
{
    [FreshFact]
    public void A_wide_window_shows_the_pages_only_inside_the_game_and_nothing_but_the_garden_beside_it()
    {
        Rounds.Launch();
        Frames.Wait(2);
        var carousel = Stage.Find<EndlessScrollSlotListCtrl>()!.scrollRect;

        var withPages = Renderer.Capture(Wide.Width, Wide.Height);
        carousel.Visible = false;
        var withoutPages = Renderer.Capture(Wide.Width, Wide.Height);

        Assert.Equal(Margins(withoutPages), Margins(withPages));
        Assert.NotEqual(Game(withoutPages), Game(withPages));
    }

    /// <summary>1200 × 480: the game is a column of 270 pixels in the middle.</summary>
    static readonly (int Width, int Height, int Left, int Right) Wide = (1200, 480, 465, 735);

    /// <summary>Both margins but the pixel next to the game, which its edge may tint.</summary>
    static Color[] Margins(Texture picture) =>
        [.. picture.GetPixels(0, 0, Wide.Left - 1, Wide.Height), .. picture.GetPixels(Wide.Right + 1, 0, Wide.Width - Wide.Right - 1, Wide.Height)];

    static Color[] Game(Texture picture) => picture.GetPixels(Wide.Left, 0, Wide.Right - Wide.Left, Wide.Height);
}
