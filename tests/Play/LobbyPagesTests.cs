using Ironfern.JourneyModule.States;
using Ironfern.LobbyModule.States;
using Ironfern.Scenes.Lobby;
using Ironfern.UiModule.Controllers;

namespace Quadrine.Tests.Play;

/// <summary>How the lobby's pages look: where a window shows them, and the blocks of won levels on them.</summary>
public class LobbyPagesTests
{
    static bool IsCalm => !LobbyState.LobbyAnimationActive && Sight.CanTap("PlayJourney");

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

    [FreshFact]
    public void A_lobby_opened_again_with_nothing_new_won_shows_each_won_block_in_the_colour_it_had()
    {
        Rounds.Launch();
        JourneyState.CurrentLevelIndex = 3;

        // The first visit reveals the won levels, and sweeps away the rows that they complete.
        Visit();
        var shownAtFirst = Visit();

        Assert.NotEmpty(shownAtFirst);
        Assert.Equal(shownAtFirst, Visit());
    }

    /// <summary>
    /// A level's reveal pops its cells in and sweeps away the rows that they complete; the cells left standing must keep the colours
    /// that they popped in with when the player comes back from a classic game by way of its chest, and nothing new was won.
    /// </summary>
    [FreshFact]
    public void A_block_keeps_the_colour_it_was_revealed_in_after_a_classic_game_and_its_chest()
    {
        Chests.LaunchWithCollection();
        JourneyState.CurrentLevelIndex = 1;
        Open();
        var revealed = BlocksShown();

        Chests.EarnClassicChest();
        Chests.BackToTheChest();
        Chests.OpenAndCollect();
        Driver.UntilState("gacha", "none");
        Frames.Wait(1);

        Assert.NotEmpty(revealed);
        Assert.Equal(revealed, BlocksShown());
    }

    /// <summary>1200 × 480: the game is a column of 270 pixels in the middle.</summary>
    static readonly (int Width, int Height, int Left, int Right) Wide = (1200, 480, 465, 735);

    /// <summary>Both margins but the pixel next to the game, which its edge may tint.</summary>
    static Color[] Margins(Texture picture) =>
        [.. picture.GetPixels(0, 0, Wide.Left - 1, Wide.Height), .. picture.GetPixels(Wide.Right + 1, 0, Wide.Width - Wide.Right - 1, Wide.Height)];

    static Color[] Game(Texture picture) => picture.GetPixels(Wide.Left, 0, Wide.Right - Wide.Left, Wide.Height);

    /// <summary>Opens the lobby and waits for its reveals; answers the block that each won cell not yet swept away shows.</summary>
    static Dictionary<int, string> Visit()
    {
        Open();
        return Stage.FindAll<EndlessScrollGridItemCellCtrl>()
            .Where(cell => cell.IsJourneyLevel && cell.GetJourneyLevelIdx() < JourneyState.CurrentLevelIndex && cell.img.Enabled)
            .ToDictionary(Key, cell => cell.GetCellSprite()!.Name);
    }

    static void Open()
    {
        Stage.Load(LobbyScene.Name);
        Driver.UntilScene(LobbyScene.Name);
        Frames.Wait(1);
        Frames.Until(() => IsCalm, atMost: 30, what: "the end of the lobby's reveals");
    }

    /// <summary>The won cells whose block can be seen: not those that a row's sweep has faded out.</summary>
    static Dictionary<int, string> BlocksShown() => Stage.FindAll<EndlessScrollGridItemCellCtrl>()
        .Where(cell => cell.IsJourneyLevel && cell.GetJourneyLevelIdx() < JourneyState.CurrentLevelIndex)
        .Where(cell => cell.img is { Enabled: true, Alpha: > 0, Opacity: > 0 })
        .ToDictionary(Key, cell => cell.GetCellSprite()!.Name);

    static int Key(EndlessScrollGridItemCellCtrl cell) => cell.GetJourneyLevelIdx() * 1000 + cell.GetGridIdx();
}
