using Ironfern.FtueModule.Constants;
using Ironfern.FtueModule.Controllers;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.PuzzleGameModule.Constants;
using Ironfern.PuzzleGameModule.Controllers;
using Ironfern.UiModule.States;
using static Quadrine.Tests.Play.Chests;
using static Quadrine.Tests.Play.Puzzles;
using Placement = Ironfern.DataModels.PuzzlePiecePlacementStates;

namespace Quadrine.Tests.Play;

/// <summary>A new player's way from the first chest, through the collection's first-time steps, to a finished picture.</summary>
public class FirstCollectionTests
{
    static FtueCtrl Tutorial => Stage.Find<FtueCtrl>()!;

    static PuzzleGameFtueCtrl HandDemo => Stage.Find<PuzzleGameFtueCtrl>()!;

    static bool TutorialShows => AppState(FtueConstants.FtueUIContext) == FtueConstants.FtueUIStateShow;

    static string AppState(string context) => Ironfern.AppModule.Queries.GetAppStateQry.Execute(context);

    /// <summary>Waits for the tutorial on that button, sees that nothing else can be pressed, and presses it.</summary>
    static void PressHighlighted(string button)
    {
        Frames.Until(() => Tutorial.copiedButton?.Name == button && Sight.CanTap(button), what: $"the highlight on {button}");
        Assert.Equal([button], Sight.Buttons);
        Assert.True(InputBlockerState.HardwareInputBlocked);

        var copy = Tutorial.copiedObject;
        Driver.Tap(button);
        Frames.Until(() => !copy.IsAlive(), what: $"the end of the highlight on {button}");
    }

    static void UntilLetGo()
    {
        Driver.UntilState(FtueConstants.FtueUIContext, FtueConstants.FtueUIStateNone);
        Assert.False(InputBlockerState.HardwareInputBlocked);
    }

    /// <summary>From the lobby with its first chest opened: the collection button, then the strawberry's tile.</summary>
    static void FollowIntoTheFirstPuzzle()
    {
        PressHighlighted("Collection");
        PressHighlighted("Puzzle-strawberry");
        UntilLetGo();
        Driver.UntilState(PuzzleGameConstants.PuzzleGameUIContent, PuzzleGameConstants.PuzzleGameUIShow);
        Driver.UntilPuzzlePieces();
        Frames.Until(() => HandDemo.ftueCanvasGroup!.ActiveInHierarchy, what: "the hand demo");
    }

    /// <summary>The hand that points out the first puzzle leaves the count of the grand prize above it readable, in every window.</summary>
    [FreshFact]
    public void The_hand_on_the_first_puzzle_stands_clear_of_the_grand_prizes_count()
    {
        const float Gap = 16;
        LaunchWithCollection();
        EarnClassicChest();
        BackToTheChest();
        OpenAndCollect();
        Driver.UntilState(IQPuzzleConstants.GachaUIContext, IQPuzzleConstants.GachaUIStateNone);
        PressHighlighted("Collection");
        Frames.Until(() => Tutorial.copiedButton?.Name == "Puzzle-strawberry" && Sight.CanTap("Puzzle-strawberry"), what: "the hand on the strawberry");
        Frames.Wait(0.5);
        var hand = Tutorial.ftueHand!.visualTransform;
        var count = Stage.FindAll<GrandPrizePuzzleCollectionInstanceCtrl>().Single(tile => tile.Node.ActiveInHierarchy).progressText!.Parent!;

        // The hand bobs: it is looked at in four moments of its swing.
        List<string> crowded = [];
        for (var moment = 0; moment < 4; moment++, Frames.Step(7))
            foreach (var window in Ink.Windows)
                if (Ink.Crowding(hand, count, window, Gap) is var pixels and > 0) crowded.Add($"moment {moment} at {window}: {pixels} pixels");

        Assert.Empty(crowded);
    }

    /// <summary>
    /// Each hand of the first visit, on the lobby's collection button, on the first puzzle and on the way out, touches the button that
    /// it points at and leaves every other text on the screen readable, in every window.
    /// </summary>
    [FreshFact]
    public void Each_hand_of_the_first_visit_touches_its_own_button_and_stands_clear_of_every_other_text()
    {
        LaunchWithCollection();
        EarnClassicChest();
        BackToTheChest();
        OpenAndCollect();
        Driver.UntilState(IQPuzzleConstants.GachaUIContext, IQPuzzleConstants.GachaUIStateNone);
        List<string> faults = [];

        LookAtTheHandOn("Collection", faults);
        PressHighlighted("Collection");
        LookAtTheHandOn("Puzzle-strawberry", faults);
        PressHighlighted("Puzzle-strawberry");
        Frames.Until(() => Sight.CanTap("PuzzleClose"), what: "the puzzle's way out");
        Driver.Tap("PuzzleClose");
        LookAtTheHandOn("CollectionClose", faults);

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>A kept classic game puts Continue and New Game beside the collection button, narrower and closer to it.</summary>
    [FreshFact]
    public void Beside_a_kept_classic_game_the_hand_on_the_collection_button_stands_clear_of_every_other_text()
    {
        LaunchWithCollection();
        var ftue = IQPuzzleProgressionState.Ftue;
        (ftue.featureRevealed, ftue.firstChestOpened) = (true, true);
        IQPuzzleProgressionState.Save();
        Rounds.StartWith("PlayClassic");
        Driver.Autoplay(2);
        Driver.Press(Key.Escape);
        Driver.TapWhenReady("Home");
        List<string> faults = [];

        LookAtTheHandOn("Collection", faults);

        Assert.Contains("New Game", Sight.Texts);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>Waits for the hand on that button and notes each window and moment where it misses the button or crowds a text.</summary>
    static void LookAtTheHandOn(string button, List<string> faults)
    {
        const float Gap = 16;
        Frames.Until(() => Stage.Find<FtueCtrl>()?.copiedButton?.Name == button && Sight.CanTap(button), what: $"the hand on {button}");
        Frames.Wait(0.5);
        var hand = Tutorial.ftueHand.visualTransform;
        var (copy, source) = (Tutorial.copiedObject!, Tutorial.currentFtueData!.sourceObject!);
        var texts = Stage.FindAll<Label>()
            .Where(label => Sight.Shows(label) && !string.IsNullOrWhiteSpace(label.PlainText))
            .Where(label => !label.IsWithin(copy) && !label.IsWithin(source))
            .ToList();

        foreach (var window in Ink.Windows)
        {
            var own = Ink.Of(copy, window, without: hand).Box ?? throw new InvalidOperationException($"{button} is not drawn at {window}");

            // A text under another screen draws nothing, and nothing can crowd it.
            var boxes = texts.Zip(Ink.Of(texts, window, without: hand), (text, ink) => (Text: text.PlainText, ink.Box))
                .Where(text => text.Box is not null)
                .ToList();
            Assert.NotEmpty(boxes);

            // The hand bobs: it is looked at in six moments of a whole swing, there and back.
            for (var moment = 0; moment < 6; moment++, Frames.Step(9))
            {
                var ink = Ink.Of(hand, window);
                if (ink.Crowding(own, 0) == 0) faults.Add($"{button}, moment {moment} at {window}: the hand misses it");
                foreach (var (text, box) in boxes)
                {
                    if (ink.Crowding(box!.Value, Gap) is var pixels and > 0)
                        faults.Add($"{button}, moment {moment} at {window}: {pixels} pixels near \"{text}\"");
                }
            }
        }
    }

    [FreshFact]
    public void A_new_player_is_led_from_the_first_chest_to_a_finished_picture_whose_grand_prize_pieces_land_and_the_next_chest_opens_too()
    {
        LaunchWithCollection();
        EarnClassicChest();
        BackToTheChest();
        WatchForExtraPiece();
        WatchForExtraPiece();
        OpenAndCollect();
        Driver.UntilState(IQPuzzleConstants.GachaUIContext, IQPuzzleConstants.GachaUIStateNone);
        Assert.Equal(6, Unlocked);

        FollowIntoTheFirstPuzzle();
        var grandPrize = GetCurrentGrandPrizeQry.Execute()!.Id;
        foreach (var piece in Strawberry) Assert.Equal(Placement.OnBoardAndCorrectSpot, Driver.FitPiece(piece));
        Assert.False(HandDemo.ftueCanvasGroup!.ActiveInHierarchy);

        Driver.UntilButton("TapToContinue");
        Assert.Contains("Sweet Strawberry", Sight.Texts);
        Driver.Tap("TapToContinue");

        // The way out is pointed at while the finished puzzle's grand-prize pieces fly to the castle and count on its tile.
        var won = GetUnlockedPiecesForPuzzleQry.Execute(grandPrize)!.Length;
        Assert.True(won > 0);
        var castle = Stage.FindAll<GrandPrizePuzzleCollectionInstanceCtrl>(includeInactive: true).Single(tile => tile.Puzzle?.Id == grandPrize);
        Frames.Until(() => castle.currentDisplayedProgress == won, what: "the grand-prize pieces' landing");
        Assert.StartsWith($"{won}/", castle.progressText!.Text);
        PressHighlighted("CollectionClose");
        UntilLetGo();
        Driver.UntilState(IQPuzzleConstants.PuzzleCollectionUIContent, IQPuzzleConstants.PuzzleCollectionUIHide);
        Driver.UntilButton("PlayClassic");
        var seen = IQPuzzleProgressionState.Ftue;
        Assert.True(seen.collectionOpenedFirstTime && seen.puzzleOpenedFirstTime && seen.piecePlacedFirstTime && seen.collectionExitedFirstTime);

        EarnClassicChest();
        BackToTheChest();
        OpenAndCollect();
        Driver.UntilState(IQPuzzleConstants.GachaUIContext, IQPuzzleConstants.GachaUIStateNone);
        Assert.Equal(2, IQPuzzleProgressionState.TotalGachaReceived);
        Frames.Wait(1);
        Assert.False(TutorialShows);
        Driver.UntilButton("PlayClassic");
    }

    [Fact]
    public void A_puzzle_left_half_done_and_a_chest_left_shut_both_come_back_after_a_kill_and_no_step_comes_twice()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            LaunchWithCollection();
            EarnClassicChest();
            BackToTheChest();
            OpenAndCollect();
            FollowIntoTheFirstPuzzle();
            Driver.FitPiece("strawberry-01");
            Driver.FitPiece("strawberry-02");
            Frames.Wait(0.5);
            return Installation.Kill(0);
        });

        var (rarity, pieces) = installation.Launch(() =>
        {
            LaunchWithCollection();
            Frames.Wait(1);
            Assert.False(TutorialShows);
            Driver.TapWhenReady("Collection");
            OpenAgain();
            Assert.Equal(
                [Placement.OnBoardAndCorrectSpot, Placement.OnBoardAndCorrectSpot, Placement.InBank, Placement.InBank],
                Strawberry[..4].Select(id => Driver.PuzzlePiece(id).PieceProgressDTO!.puzzlePiecePlacementState));
            Assert.False(HandDemo.ftueCanvasGroup!.ActiveInHierarchy);

            // The player opened a puzzle in the last run, so the way out counts as known.
            Driver.TapWhenReady("PuzzleClose");
            Driver.UntilState(PuzzleGameConstants.PuzzleGameUIContent, PuzzleGameConstants.PuzzleGameUIHide);
            Frames.Wait(1);
            Assert.False(TutorialShows);
            Driver.TapWhenReady("CollectionClose");

            EarnClassicChest();
            BackToTheChest();
            return Installation.Kill((Pending!.gachaRarity, string.Join(" ", Pending.piecesAwarded!)));
        });

        installation.Launch(() =>
        {
            Rounds.Launch();
            Driver.UntilButton("OpenChest");
            Assert.Equal((rarity, pieces), (Pending!.gachaRarity, string.Join(" ", Pending.piecesAwarded!)));
            var before = Unlocked;
            OpenAndCollect();
            Driver.UntilState(IQPuzzleConstants.GachaUIContext, IQPuzzleConstants.GachaUIStateNone);
            Assert.Equal(2, IQPuzzleProgressionState.TotalGachaReceived);
            Assert.True(Unlocked > before);
            Assert.False(TutorialShows);
        });
    }
}
