using Ironfern.IQPuzzleModule.Queries;
using Ironfern.PuzzleGameModule.Controllers;
using Ironfern.PuzzleGameModule.Constants;
using Quadrine.Look;
using static Quadrine.Tests.Play.Puzzles;
using Placement = Ironfern.DataModels.PuzzlePiecePlacementStates;

namespace Quadrine.Tests.Play;

public class PicturePuzzleTests
{
    [Fact]
    public void A_half_done_puzzle_comes_back_as_it_was_and_its_last_piece_reveals_the_picture()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            WinPieces(Strawberry[..5]);
            Open();
            Assert.False(Driver.PuzzlePiece("strawberry-06").Node.ActiveInHierarchy);
            var ear = new Ear();

            Assert.Equal(Placement.OnBoardAndCorrectSpot, Driver.FitPiece("strawberry-01"));
            Frames.Wait(0.3);
            Assert.Equal(["piece-pick-up", "gem-sheen"], ear.Take());

            // Over the first piece, which lies in its spot: it goes home.
            Assert.Equal(Placement.InBank, Driver.FitPiece("strawberry-02", right: 1));
            Frames.Wait(0.3);
            Assert.Equal(["piece-pick-up", "piece-drop"], ear.Take());

            // Over free cells of other pieces: it stays, loose and aligned to the cells.
            Assert.Equal(Placement.OnBoard, Driver.FitPiece("strawberry-05", right: 1));
            Assert.True(DistanceFromSpot("strawberry-05", right: 1) < 1);
            Frames.Wait(0.3);
            Assert.Equal(["piece-pick-up", "piece-wrong"], ear.Take());
            Frames.Wait(0.5);
            Installation.Kill();
        });

        installation.Launch(() =>
        {
            WinPieces(Strawberry);
            Open();
            Assert.Equal(
                [Placement.OnBoardAndCorrectSpot, Placement.InBank, Placement.InBank, Placement.InBank, Placement.OnBoard, Placement.InBank],
                Placements);
            Assert.True(DistanceFromSpot("strawberry-01") < 1 && DistanceFromSpot("strawberry-05", right: 1) < 1);

            // Its spot covers the loose piece, which is sent home.
            Assert.Equal(Placement.OnBoardAndCorrectSpot, Driver.FitPiece("strawberry-06"));
            Assert.Equal(Placement.InBank, Placements[4]);

            var ear = new Ear();
            foreach (var piece in Strawberry[1..5]) Assert.Equal(Placement.OnBoardAndCorrectSpot, Driver.FitPiece(piece));

            Assert.True(GetPuzzleProgressionQry.Execute("strawberry")!.Complete);
            Driver.UntilButton("TapToContinue");
            Assert.Contains("complete", ear.Take());
            Assert.Contains("Sweet Strawberry", Sight.Texts);
            Driver.Tap("TapToContinue");
            Driver.UntilState(PuzzleGameConstants.PuzzleGameUIContent, PuzzleGameConstants.PuzzleGameUIHide);
            Driver.UntilButton("Puzzle-strawberry");
        });
    }

    /// <summary>Each piece in the bank, square, tall or wide, stands clear of its slot's frame, with room for its shadow.</summary>
    [FreshFact]
    public void Pieces_in_the_bank_stay_clear_of_their_slots_frames()
    {
        WinPieces(Strawberry);
        Open();

        var bank = Stage.Find<PuzzlePieceBankGridCtrl>()!;
        var crossing = from id in Strawberry
                       let piece = Driver.PuzzlePiece(id).GetRectTransform()
                       let slot = Assert.Single(bank.GridCells, cell => cell == piece.Parent)
                       let room = slot.WorldRect.Grown(-8)
                       let picture = piece.Find("Picture")!.WorldRect
                       where picture.Left < room.Left || picture.Right > room.Right || picture.Bottom < room.Bottom || picture.Top > room.Top
                       select $"{id} {picture} in {slot.WorldRect}";

        Assert.Empty(crossing);
    }

    /// <summary>The longest name of the collection, over the finished picture, on one line and a clear gap short of the close button.</summary>
    [FreshFact]
    public void A_finished_puzzles_name_stands_clear_of_its_close_button()
    {
        WinPieces(Strawberry);
        Open();
        foreach (var piece in Strawberry) Driver.FitPiece(piece);
        Driver.UntilButton("TapToContinue");
        Frames.Wait(1);

        var name = (Label)Stage.Find("PuzzleTitle")!;
        var nameEnds = name.WorldRect.Center.X + name.TextSize.X * name.LocalToWorld.M11 / 2;
        var gap = Stage.Find("PuzzleClose")!.WorldRect.Left - nameEnds;

        Assert.Equal(("Sweet Strawberry", 1), (name.PlainText, name.LineCount));
        Assert.True(gap >= 40 && name.ShownFontSize >= TextStyle.Smallest, $"{gap} units short of the close button, at size {name.ShownFontSize}");
    }

    /// <summary>
    /// The row of previous and next over the board that is played, and over the finished picture that a later visit shows at once:
    /// a clear gap from the name above it, the buttons in the corners and the board or the picture.
    /// </summary>
    [FreshFact]
    public void The_cycling_row_stands_clear_of_the_name_the_corner_buttons_and_the_board_or_the_picture()
    {
        const float room = 16;
        WinPieces(Strawberry);
        Open();
        var screen = Stage.Find("PuzzleGame")!;
        var played = Clearance(screen.Find("Playing")!, screen.Find("LockedTitle")!, screen.Find("Cells")!);

        foreach (var piece in Strawberry) Driver.FitPiece(piece);
        Driver.TapWhenReady("TapToContinue");
        Driver.TapWhenReady("Puzzle-strawberry");
        Driver.UntilButton("TapToContinue");
        Frames.Wait(1);
        var reveal = Stage.Find("Reveal")!;
        var finished = Clearance(reveal, reveal.Find("PuzzleTitle")!, reveal.Find("Picture")!);

        Assert.True(Math.Min(played.Min(), finished.Min()) >= room, $"played {string.Join(", ", played)}; finished {string.Join(", ", finished)}");

        // Under the picture the row lies over its prompt, which it does not pass a press on to.
        Driver.TapWhenReady("PuzzleNext");
        Frames.Until(() => Ironfern.PuzzleGameModule.States.PuzzleGameState.GetConfig()?.Id is not (null or "strawberry"), what: "the next puzzle");

        // From the row of that part of the screen, which shows, the gaps to the name, the two corner buttons and what lies under it.
        static float[] Clearance(Node part, Node name, Node under)
        {
            var controls = Assert.Single(Stage.Find<PuzzleCyclingCtrl>()!.cyclingContainers, container => Within(container, part));
            Assert.True(Sight.Shows(controls));
            var row = controls.Children.Single().WorldRect;
            var title = name is Label label ? Rect.Around(label.WorldRect.Center, label.TextSize * label.LocalToWorld.M11) : name.WorldRect;
            return [Gap(row, title), Gap(row, Stage.Find("PuzzleClose")!.WorldRect), Gap(row, Stage.Find("PuzzleReset")!.WorldRect), Gap(row, under.WorldRect)];
        }
    }

    /// <summary>How far apart two rectangles stand, across or up; below 0 when they overlap.</summary>
    static float Gap(Rect a, Rect b) => Math.Max(Math.Max(a.Left - b.Right, b.Left - a.Right), Math.Max(a.Bottom - b.Top, b.Bottom - a.Top));

    static bool Within(Node node, Node part) => node.Parent is { } parent && (parent == part || Within(parent, part));
}
