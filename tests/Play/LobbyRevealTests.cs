using Ironfern.AwardsModule.Controllers;
using Ironfern.AwardsModule.States;
using Ironfern.BoardClearModule.Controllers;
using Ironfern.EventsModule;
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.LobbyModule.Controllers;
using Ironfern.LobbyModule.States;
using Ironfern.SagaModule.States;
using Ironfern.TutorialModule.States;
using Ironfern.UiModule.Controllers;
using Ironfern.Scenes.Lobby;
using Ironfern.UiModule.States;
using Quadrine.Tests.Sdk;
using Newtonsoft.Json.Linq;
using Quadrine.Composition;

namespace Quadrine.Tests.Play;

/// <summary>From a won level through the lobby's reveals: cells, a page's picture, its award's flight, and the change of journey.</summary>
public class LobbyRevealTests
{
    readonly List<string> heard = [];

    /// <summary>The award pocketed on the won level's screen; cells pop, rows sweep, the picture shows, its award rises and lands.</summary>
    static readonly string[] PageSounds = ["award-collect", "block-reveal", "line-clear", "award-reveal", "image-reveal", "award", "award-land"];

    static bool IsCalm => !LobbyState.LobbyAnimationActive && !InputBlockerState.TouchInputBlocked && !InputBlockerState.HardwareInputBlocked;

    [FreshFact]
    public void The_won_cells_pop_only_once_the_lobby_has_faded_in()
    {
        Rounds.Launch();
        Puzzles.KnowTheCollection();

        WinLevel(0);
        List<float> opacitiesWhilePopping = [];
        for (var frame = 0; frame < 120; frame++)
        {
            Frames.Step();
            if (Stage.FindAll<GridCellImageAnimatorCtrl>().Count > 0) opacitiesWhilePopping.Add(Opacity(Stage.Find<LobbyGridRevealCtrl>()!.Node));
        }

        Assert.NotEmpty(opacitiesWhilePopping);
        Assert.All(opacitiesWhilePopping, opacity => Assert.Equal(1, opacity));

        static float Opacity(Node? node) => node is null ? 1 : node.Alpha * Opacity(node.Parent);
    }

    [FreshFact(Timeout = 240_000)]
    public void A_completed_page_flies_its_award_home_and_a_finished_journey_dissolves_into_the_next()
    {
        var tracker = RecordingTracker.Install();
        Rounds.Launch();
        Puzzles.KnowTheCollection();
        Listen();
        var ear = new Ear();
        var pages = EndlessDataState.Pagination.Length;

        // Every page but the last moves the carousel on to the next page, with the player's input back.
        for (var page = 0; page < pages - 1; page++)
        {
            WinLevel(EndlessDataState.Pagination.Take(page + 1).Sum() - 1);
            Frames.Until(() => heard.Contains("finished"), atMost: 30, what: "the end of the page's reveal");

            Assert.Equal(["began", "award pending", $"landed {page}", "finished"], heard);

            // Once as the level unlocks the award, and once as the award lands on its dot.
            Assert.Equal(2 * (page + 1), tracker.Named("Receive_Reward").Count);
            Assert.Equal(PageSounds, ear.Take().Where(PageSounds.Contains).Distinct());
            Assert.True(IsCalm);
            Assert.Equal(page + 1, EndlessDataState.CurrentPageIdx.GetValue());
            Driver.UntilButton("PlayJourney");
            heard.Clear();
        }

        var lastAward = AwardsState.CurrentAwardSet!.awardNames[^1];
        WinLevel(JourneyState.GetLevelCount() - 1);
        UntilJourney(2);

        string[] chain = ["began", "award pending", $"landed {pages - 1}", "new journey", "dissolve", "dissolved", "banner back"];
        Assert.Equal(chain, heard.Where(chain.Contains).Distinct());
        string[] journeyEnd = ["journey-complete", .. PageSounds, "journey-sparkle", "journey-banner", "journey-award"];
        // A level's mechanic video unfurls a banner too, before the level is won.
        Assert.Equal(journeyEnd, ear.Take().SkipWhile(clip => clip != "journey-complete").Where(journeyEnd.Contains).Distinct());
        Assert.True(IsCalm);
        Assert.Equal(("coral-cove", false), (JourneyState.GetGameServerJourneyDataModel()!.id, EndlessDataState.WaitingOnDataSet));
        Assert.Contains("Coral Cove", Sight.Texts);
        Driver.UntilButton("PlayJourney");
        Assert.Equal(lastAward, AwardsState.GetAwardSetForJourneyId(1)!.awardNames[AwardsState.GetAwardSetForJourneyId(1)!.lastCollectedIndex]);
    }

    [FreshFact(Timeout = 240_000)]
    public void The_blocks_over_a_completed_page_fall_away_from_its_whole_picture()
    {
        Rounds.Launch();
        Puzzles.KnowTheCollection();
        EndlessScrollGridItemCtrl? page = null;
        JourneyEvents.LobbyGridReveal += (cells, _, item) => page = cells.Count > 0 ? item : page;
        List<string> seen = [];

        WinLevel(EndlessDataState.Pagination[0] - 1);
        var blocks = Stage.Find<LobbyPageRevealCtrl>()!.Node.Get<BoardClearConfigRunnerCtrl>()!;
        blocks.onEnterStarted.Add(() => seen.Add($"blocks come: {Picture(page!)}"));
        blocks.onExitStarted.Add(() => seen.Add($"blocks go: {Picture(page!)}"));
        JourneyEvents.LobbyPageRevealComplete += item => seen.Add($"page complete: {Picture(item)}");
        Frames.Until(() => seen.Count == 3, atMost: 30, what: "the end of the page's reveal");

        // The change of picture is hidden under the blocks: the faint cells around the subject would otherwise brighten in one frame.
        Assert.Equal(["blocks come: in part", "blocks go: whole", "page complete: whole"], seen);

        static string Picture(EndlessScrollGridItemCtrl item)
        {
            var picture = item.GridAlphaMapCtrl.gridImage.Material!;
            var whole = picture.GetFloat("_ClippedAlpha") == 1 && picture.GetTexture("_AlphaMap")!.GetPixels().All(texel => texel.A == 1);
            var bordered = item.Cells.Any(cell =>
                cell.borderLeft.Active || cell.borderRight.Active || cell.borderTop.Active || cell.borderBottom.Active);
            return whole && !bordered ? "whole" : "in part";
        }
    }

    [FreshFact(Timeout = 240_000)]
    public void Pages_won_without_a_visit_to_the_lobby_are_revealed_in_one_go_and_lead_to_the_next_journey()
    {
        Rounds.Launch();
        Puzzles.KnowTheCollection();
        // A server that lets the player go on from a page's last level: the lobby next sees two finished pages at once.
        GameServerState.GameServerConfig.JourneyConfig.GetValue().exitJourneyWhenGainingReward = false;
        Listen();
        var pages = EndlessDataState.GetPageCount();
        for (var page = 0; page < pages - 2; page++)
        {
            WinLevel(EndlessDataState.Pagination.Take(page + 1).Sum() - 1);
            Frames.Until(() => IsCalm || Sight.CanTap("OpenChest"), atMost: 30, what: "the end of the page's reveal");
            if (Sight.CanTap("OpenChest")) OpenTheChest();
            Frames.Until(() => IsCalm, atMost: 30, what: "the lobby to settle after a page");
        }

        heard.Clear();
        JourneyState.CurrentLevelIndex = EndlessDataState.Pagination.Take(pages - 1).Sum() - 1;
        Rounds.OpenLevel();
        Frames.Wait(2);
        GameEvents.ForceGameSuccess?.Invoke();
        Driver.UntilButton("NextLevel");
        Driver.TapWhenReady("NextLevel");
        Frames.Until(() => Sight.CanTap("OpenChest") || Driver.Bank is not null, what: "the next level or a chest");
        if (Sight.CanTap("OpenChest")) OpenTheChest();
        WinLevel(JourneyState.GetLevelCount() - 1);
        UntilJourney(2);

        Assert.Equal([$"landed {pages - 2}", $"landed {pages - 1}"], heard.Where(line => line.StartsWith("landed")).Order());
        Assert.Single(heard, "new journey");
        Assert.Equal(("coral-cove", 40), (JourneyState.GetGameServerJourneyDataModel()!.id, SagaState.GetLevelIdx()));
        Assert.True(IsCalm);
        Driver.UntilButton("PlayJourney");
    }

    [Fact]
    public void After_the_last_journey_the_lobby_says_more_are_coming_and_classic_still_plays_online_and_offline()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            Fresh.ExpectError("selectedNotCompletedEvent is null");
            Fresh.ExpectError("[HandleV7Reveal] -> ");
            // With no journey left, a chest that the last one earned finds no saga entry to note it in.
            Fresh.AllowError("selectedJourney is null");
            Rounds.Launch();
            Puzzles.KnowTheCollection();
            Listen();
            for (var journey = 1; journey <= 4; journey++)
            {
                heard.Clear();

                // A player reaches a journey's last level page by page, each page's award won on the way.
                var pages = EndlessDataState.GetPageCount();
                for (var page = 0; page < pages - 1; page++)
                {
                    WinLevel(EndlessDataState.Pagination.Take(page + 1).Sum() - 1);
                    Frames.Until(() => IsCalm || Sight.CanTap("OpenChest"), atMost: 30, what: "the end of the page's reveal");
                    if (Sight.CanTap("OpenChest")) OpenTheChest();
                    Frames.Until(() => IsCalm, atMost: 30, what: "the lobby to settle after a page");
                }

                WinLevel(JourneyState.GetLevelCount() - 1);
                UntilJourney(journey < 4 ? journey + 1 : null);
                Frames.Until(() => IsCalm || Sight.CanTap("OpenChest"), atMost: 30, what: "the lobby to settle after a journey's last level");
                if (Sight.CanTap("OpenChest")) OpenTheChest();
                Frames.Until(() => IsCalm, atMost: 30, what: "the lobby to settle after its chest");
            }

            Assert.Null(JourneyGameServerState.GetCurrentJourney());
            Assert.Contains("New journey coming soon", Sight.Texts);
            Rounds.StartWith("PlayClassic");
            Assert.Equal(GameModes.Classic, GameStates.GameMode);
        });

        // Started again, with the server and without it.
        foreach (var offline in new[] { false, true })
        {
            installation.Launch(() =>
            {
                Fresh.AllowError("selectedNotCompletedEvent is null");
                Rounds.Launch(new Options { Offline = offline });
                Frames.Wait(3);
                Assert.Null(JourneyGameServerState.GetCurrentJourney());
                Assert.Contains("New journey coming soon", Sight.Texts);
                Assert.True(IsCalm);
                Assert.DoesNotContain("PlayJourney", Sight.Buttons);
                Rounds.StartWith("PlayClassic");
                Assert.Equal(GameModes.Classic, GameStates.GameMode);
                Assert.Equal(3, Driver.Autoplay(3));
            });
        }
    }

    [FreshFact(Timeout = 240_000)]
    public void A_journey_that_comes_without_its_page_list_is_laid_out_on_built_in_pages_and_revealed_as_usual()
    {
        Backend.Server.Spoil = async (request, answer, cancellation) =>
        {
            if (!request.RequestUri!.AbsolutePath.EndsWith("lantern-garden.json")) return answer;

            var document = JObject.Parse(await answer.Content.ReadAsStringAsync(cancellation));
            document.Remove("lobbyPaginationGridData");
            return new HttpResponseMessage(answer.StatusCode) { Content = new StringContent(document.ToString()) };
        };
        Rounds.Launch();
        Puzzles.KnowTheCollection();
        Listen();

        Assert.Null(JourneyState.GetCurrentJourneyPaginationGrid());
        Assert.Equal([JourneyState.GetLevelCount()], EndlessDataState.Pagination);
        WinLevel(4);
        Frames.Until(() => heard.Contains("finished"), atMost: 30, what: "the end of the cells' reveal");
        Assert.True(IsCalm);

        // The one page is the last: it earns the award, which has no picture here, and the next journey comes with its pages.
        heard.Clear();
        WinLevel(JourneyState.GetLevelCount() - 1);
        Frames.Until(() => heard.Contains("award pending"), atMost: 30, what: "the award's flight");
        Frames.Wait(0.5);
        Assert.DoesNotContain(Stage.Find<NewLobbyAwardRevealCtrl>()!.Node.FindAll<Image>(), image => image.ActiveInHierarchy && image.Enabled && image.Sprite is null);
        UntilJourney(2);
        Assert.True(IsCalm);
        Assert.Equal(("coral-cove", 4), (JourneyState.GetGameServerJourneyDataModel()!.id, EndlessDataState.GetPageCount()));
    }

    [FreshFact(Timeout = 240_000)]
    public void Without_the_saga_a_finished_journey_gives_way_to_the_next_by_priority_all_the_same()
    {
        Rounds.Launch();
        Puzzles.KnowTheCollection();
        GameServerState.GameServerConfig.SagaConfig.SetValue(new() { enabled = false });

        WinLevel(JourneyState.GetLevelCount() - 1);
        UntilJourney(2);

        Assert.True(IsCalm);
        Assert.Equal("coral-cove", JourneyState.GetGameServerJourneyDataModel()!.id);
        Driver.UntilButton("StartJourney");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_the_saga_a_journey_that_runs_out_in_the_lobby_gives_way_to_the_next_by_priority(bool offline)
    {
        using var installation = new Installation();

        // The clock of an activation journey starts with its first level; the next journey is fetched meanwhile.
        installation.Launch(() =>
        {
            Rounds.Launch();
            Puzzles.KnowTheCollection();
            GameServerState.GameServerConfig.SagaConfig.SetValue(new() { enabled = false });
            Driver.TapWhenReady("PlayJourney");
            Driver.UntilBank();
            GameEvents.ForceGameSuccess?.Invoke();
            Driver.UntilButton("NextLevel");
            Driver.TapWhenReady("Home");
            Driver.UntilScene(LobbyScene.Name);
            Frames.Wait(6);
            Assert.NotNull(ActivationJourneyState.GetEndTime());
        });

        installation.Now += TimeSpan.FromDays(29);
        var (scene, journey, calm, texts) = installation.Launch(() =>
        {
            Rounds.Launch(new Options { Offline = offline });
            GameServerState.GameServerConfig.SagaConfig.SetValue(new() { enabled = false });
            UntilJourney(2);
            Assert.True(ActivationJourneyState.GetCompleted(JourneyGameServerState.GetActivationJourneys()![0]));
            Driver.UntilButton("StartJourney");
            return (Stage.ActiveScene.Name, JourneyState.GetGameServerJourneyDataModel()!.id, IsCalm, Sight.Texts.ToList());
        });

        Assert.Equal((LobbyScene.Name, "coral-cove", true), (scene, journey, calm));
        Assert.Contains("Coral Cove", texts);
    }

    [Fact]
    public void A_lobby_closed_in_the_middle_of_a_journey_change_makes_the_change_when_it_opens_again()
    {
        using var installation = new Installation();
        var pages = installation.Launch(() =>
        {
            Rounds.Launch();
            Puzzles.KnowTheCollection();
            var pages = EndlessDataState.GetPageCount();
            WinLevel(JourneyState.GetLevelCount() - 1);
            Frames.Wait(1);
            return pages;
        });

        var (journey, calm, awards) = installation.Launch(() =>
        {
            Rounds.Launch();
            Puzzles.KnowTheCollection();
            UntilJourney(2);
            var calm = IsCalm;

            // The finished journey's awards come from its shipped bundle, which nothing else loads in this run.
            Driver.Tap("Awards");
            Frames.Wait(1.5);
            var awards = Stage.FindAll<AwardVisualCtrl>().Select(set =>
                $"{set.journeyTitle.Text}: {set.Node.FindAll<AwardImageCtrl>().Count(award => award.mainImage is Image { Active: true, Sprite: not null })}");
            return (JourneyState.GetGameServerJourneyDataModel()!.id, calm, string.Join(", ", awards));
        });

        Assert.Equal(("coral-cove", true, $"Lantern Garden: {pages}, Coral Cove: 0"), (journey, calm, awards));
    }

    [Fact]
    public void A_journey_won_level_by_level_across_restarts_leads_into_the_next_with_input_never_left_blocked()
    {
        using var installation = new Installation();

        // Killed on the screen of the fifth level, which has already moved the journey on.
        var levels = installation.Launch(() =>
        {
            Rounds.Launch();
            Puzzles.KnowTheCollection();
            var levels = JourneyState.GetLevelCount();
            WinLevelsInTurn(5);
            return Installation.Kill(levels);
        });

        // Through the first page's award and on, closed in the lobby in the middle of the second page.
        var (reached, awards) = installation.Launch(() =>
        {
            // The chest that the fifth level earned waits in the lobby.
            TutorialState.DidCompleteTutorial = true;
            Driver.Start();
            Frames.Until(() => Sight.CanTap("OpenChest"), what: "the chest that was left");
            OpenTheChest();
            UntilCalmLobby();
            Assert.Equal(5, JourneyState.CurrentLevelIndex);
            WinLevelsInTurn(EndlessDataState.Pagination[0]);
            Driver.Tap("Home");
            UntilCalmLobby();
            return (JourneyState.CurrentLevelIndex, AwardsState.CurrentAwardSet!.lastCollectedIndex);
        });
        Assert.Equal((15, 0), (reached, awards));

        // To the end of the journey, into the next one and its first level.
        var (journey, sagaLevel, label) = installation.Launch(() =>
        {
            Rounds.Launch();
            Puzzles.KnowTheCollection();
            WinLevelsInTurn(levels - 15, stayOnTheLast: false);
            UntilJourney(2);
            UntilCalmLobby();
            var label = Sight.Texts.FirstOrDefault(text => text.StartsWith("Play Level"));
            Rounds.StartWith("PlayJourney");
            return (JourneyState.GetGameServerJourneyDataModel()!.id, SagaState.GetLevelIdx(), label);
        });
        Assert.Equal(("coral-cove", levels, $"Play Level {levels + 1}"), (journey, sagaLevel, label));
    }

    /// <summary>Wins that many levels in turn as a player does, each page's award in the lobby, and may stay on the last one's screen.</summary>
    static void WinLevelsInTurn(int count, bool stayOnTheLast = true)
    {
        for (var won = 0; won < count; won++)
        {
            if (Stage.ActiveScene.Name == LobbyScene.Name)
            {
                UntilCalmLobby();
                EnterLevelBy("PlayJourney");
            }

            GameEvents.ForceGameSuccess?.Invoke();
            Frames.Until(() => Sight.CanTap("Continue") || Sight.CanTap("NextLevel"), what: "the won level's buttons");
            if (won == count - 1 && stayOnTheLast) return;

            if (Sight.CanTap("NextLevel"))
            {
                EnterLevelBy("NextLevel");
                continue;
            }

            Driver.Tap("Continue");
            Frames.Until(() => Sight.CanTap("OpenChest") || Stage.ActiveScene.Name == LobbyScene.Name, what: "the chest or the lobby");
            if (Sight.CanTap("OpenChest")) OpenTheChest();
            Driver.UntilScene(LobbyScene.Name);
        }
    }

    /// <summary>Taps the button and waits for the level's first bank; a chest is opened and a mechanic's video closed on the way.</summary>
    static void EnterLevelBy(string button)
    {
        var previous = Driver.Bank;
        Driver.TapWhenReady(button);
        Frames.Until(() => Sight.CanTap("OpenChest") || (!previous.IsAlive() && Driver.Bank is not null), what: "the chest or the level");
        if (Sight.CanTap("OpenChest"))
        {
            OpenTheChest();
            Frames.Wait(3);
        }

        // The collection may send a player who has just collected pieces to the lobby first.
        if (Stage.ActiveScene.Name == LobbyScene.Name)
        {
            UntilCalmLobby();
            EnterLevelBy("PlayJourney");
            return;
        }

        Frames.Wait(1);
        if (Sight.CanTap("VideoGotIt")) Driver.TapWhenReady("VideoGotIt");
        Driver.UntilBank();
    }

    /// <summary>The lobby after its reveals and any chest, with the player's input free.</summary>
    static void UntilCalmLobby()
    {
        Driver.UntilScene(LobbyScene.Name);
        Frames.Wait(0.5);
        Frames.Until(() => IsCalm || Sight.CanTap("OpenChest"), atMost: 30, what: "the end of the lobby's reveals");
        if (Sight.CanTap("OpenChest")) OpenTheChest();
        Frames.Until(() => IsCalm && Sight.CanTap("PlayJourney"), atMost: 30, what: "the lobby to settle with its play button");
    }

    /// <summary>Jumps to that level, wins it and goes back to the lobby.</summary>
    static void WinLevel(int levelIdx)
    {
        JourneyState.CurrentLevelIndex = levelIdx;
        Rounds.OpenLevel();
        Frames.Wait(2);
        GameEvents.ForceGameSuccess?.Invoke();
        // A journey whose successor is already there offers its next level; the lobby is then one tap on Home away.
        Frames.Until(() => Sight.CanTap("Continue") || Sight.CanTap("NextLevel"), what: "the won level's buttons");
        Driver.Tap(Sight.CanTap("Continue") ? "Continue" : "Home");
        Frames.Until(() => Stage.ActiveScene.Name == LobbyScene.Name || Sight.CanTap("OpenChest"), what: "the lobby or a chest");
        if (Sight.CanTap("OpenChest")) OpenTheChest();
        Driver.UntilScene(LobbyScene.Name);
    }

    /// <summary>A won level may earn a chest, which opens before the lobby.</summary>
    static void OpenTheChest()
    {
        Driver.TapWhenReady("OpenChest");
        Driver.UntilButton("CollectPieces");
        Driver.TapWhenReady("CollectPieces");
    }

    /// <summary>Waits for the lobby of that journey, or of none, and for it to settle.</summary>
    static void UntilJourney(int? id)
    {
        Frames.Until(
            () => JourneyGameServerState.GetCurrentJourney()?.ID == id && (id is null || JourneyState.GetJourneyDataModel() is not null)
                && !EndlessDataState.WaitingOnDataSet,
            atMost: 40,
            what: $"the lobby of journey {id}");
        Frames.Wait(3);
    }

    void Listen()
    {
        JourneyEvents.LobbyAnimationBegan += () => heard.Add("began");
        JourneyEvents.LobbyAnimationFinished += () => heard.Add("finished");
        JourneyEvents.AwardPending += () => heard.Add("award pending");
        JourneyEvents.LobbyAwardLanded += page => heard.Add($"landed {page.GetDataIdx()}");
        JourneyEvents.NewJourneyBeingRevealed += () => heard.Add("new journey");
        JourneyEvents.LobbyJourneyReveal += _ => heard.Add("dissolve");
        JourneyEvents.LobbyJourneyRevealComplete += () => heard.Add("dissolved");
        JourneyEvents.LobbyJourneyRevealBannerInComplete += () => heard.Add("banner back");
    }
}
