/*
 * Whole visits to a puzzle are played through the driver: pieces are won, the puzzle is opened,
 * pieces are dropped, and then placements, cells, files and events are inspected. WinPieces comes
 * before Open, and a placement file that a test prepares is saved before Open as well, because the
 * board is filled from both. FitPiece drops a piece at an offset in cells from its right spot and
 * returns the placement it ends with. Cells are numbered row × 10 + column. Several tests act in
 * the very frame of a drop, where saving and closing meet.
 */
using Ironfern.DataModels;
using Ironfern.AppModule.Queries;
using Ironfern.EventsModule;
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.PuzzleGameModule.Commands;
using Ironfern.PuzzleGameModule.Constants;
using Ironfern.PuzzleGameModule.Queries;
using Ironfern.PuzzleGameModule.Services;
using Ironfern.PuzzleGameModule.States;
using Quadrine.Playtest;
using Quadrine.Tests.Play;
using Quadrine.Tests.Sdk;
using static Quadrine.Tests.Play.Puzzles;
using Cells = Ironfern.DataModels.PuzzleGridCellStates;
using Placement = Ironfern.DataModels.PuzzlePiecePlacementStates;

namespace Quadrine.Tests.Game.PuzzleGameModule;

public class PuzzleDropTests
{
    /// <summary>Moved four cells left, only 7 of the first piece's 11 blocks lie over the picture; two cells left, 5 of the fifth's 11.</summary>
    const int TooLittleOverlap = -4;

    /// <summary>
    /// Read from the app's state and not from the nodes, so it tells what the game believes is
    /// open.
    /// </summary>
    static bool IsShown => GetAppStateQry.Execute(PuzzleGameConstants.PuzzleGameUIContent) == PuzzleGameConstants.PuzzleGameUIShow;

    [FreshFact]
    public void A_correct_piece_that_bounces_back_keeps_its_cells_to_itself()
    {
        WinPieces(Strawberry);
        Open();
        Driver.FitPiece("strawberry-01");

        // The overlap is too small, so the piece returns to where it came from, and that was its
        // right spot.
        Assert.Equal(Placement.OnBoardAndCorrectSpot, Driver.FitPiece("strawberry-01", right: TooLittleOverlap));

        Assert.True(DistanceFromSpot("strawberry-01") < 1);
        Assert.Equal(Cells.VisibleAndFilledWithCorrectPiece, CellState(15));
        // One cell to the right the second piece would lie on the first one's cells. It is refused
        // only if the bounce left those cells taken.
        Assert.Equal(Placement.InBank, Driver.FitPiece("strawberry-02", right: 1));
    }

    [FreshFact]
    public void A_loose_piece_from_the_bank_without_enough_overlap_goes_home_and_one_from_the_board_goes_back_where_it_was()
    {
        WinPieces(Strawberry);
        Open();

        Assert.Equal(Placement.InBank, Driver.FitPiece("strawberry-01", right: TooLittleOverlap));
        Assert.Equal(Placement.OnBoard, Driver.FitPiece("strawberry-05", right: 1));
        // Two cells left of its spot the piece has too little overlap, so it returns to the place
        // it had before, one cell to the right. Cell 65, which it covers there, must be marked as
        // filled again.
        Assert.Equal(Placement.OnBoard, Driver.FitPiece("strawberry-05", right: -2));
        Assert.True(DistanceFromSpot("strawberry-05", right: 1) < 1);
        Assert.Equal(Cells.VisibleAndFilled, CellState(65));
    }

    [FreshFact]
    public void A_reset_sends_every_piece_home_and_forgets_the_cells_that_they_covered()
    {
        WinPieces(Strawberry);
        Open();
        // One loose piece and one in its right spot, since the reset has to bring both kinds home.
        Driver.FitPiece("strawberry-05", right: 1);
        Driver.FitPiece("strawberry-01");

        Driver.Tap("PuzzleReset");
        Frames.Step(2);
        Assert.All(Placements, placement => Assert.Equal(Placement.InBank, placement));
        Assert.All(Driver.PuzzleBoard!.Pieces, piece => Assert.Null(piece!.CurrentOverlappingCells));

        // A stale list would free the cells of the piece that now lies there correctly.
        Driver.FitPiece("strawberry-06");
        // The fifth piece wants cell 65 too, which the sixth now holds, so it is sent back to the
        // bank.
        Assert.Equal(Placement.InBank, Driver.FitPiece("strawberry-05", right: 1));
        Assert.Equal(Cells.VisibleAndFilledWithCorrectPiece, CellState(65));
    }

    [FreshFact]
    public void A_placement_file_from_before_a_piece_was_added_does_not_complete_the_puzzle_without_it()
    {
        var puzzle = new PuzzlePlacementProgressDTO
        {
            puzzleId = "strawberry",
            pieces = [.. Strawberry[..5].Select(id => new PuzzlePieceProgressDTO { pieceId = id, puzzlePiecePlacementState = Placement.OnBoardAndCorrectSpot })],
        };
        PuzzlePlacementService.SaveData("strawberry", SimpleJson.Write(puzzle));
        WinPieces(Strawberry);
        Open();

        // Dropping a piece that already lies right gives the game an occasion to check for
        // completion while all the stored pieces are correct. The count has to come from the
        // puzzle and not from the file.
        Assert.Equal(Placement.OnBoardAndCorrectSpot, Driver.FitPiece("strawberry-01"));
        Frames.Wait(1);
        Assert.False(GetPuzzleProgressionQry.Execute("strawberry")!.Complete);

        Driver.FitPiece("strawberry-06");
        Assert.True(GetPuzzleProgressionQry.Execute("strawberry")!.Complete);
    }

    /// <summary>
    /// The cases are a file that breaks off, an empty one, and a readable one whose entries are
    /// null or name an unknown piece.
    /// </summary>
    [FreshTheory]
    [InlineData("{\"puzzleId\":\"strawberry\",\"pieces\":[{")]
    [InlineData("")]
    [InlineData("{\"puzzleId\":\"strawberry\",\"pieces\":[null,{\"pieceId\":\"strawberry-99\",\"puzzlePiecePlacementState\":2}]}")]
    public void A_damaged_placement_file_leaves_every_piece_in_the_bank(string file)
    {
        PuzzlePlacementService.SaveData("strawberry", file);
        WinPieces(Strawberry);

        Open();

        Assert.All(Placements, placement => Assert.Equal(Placement.InBank, placement));
        // The board must not only open but also take pieces as usual.
        Assert.Equal(Placement.OnBoardAndCorrectSpot, Driver.FitPiece("strawberry-02"));
    }

    [FreshFact]
    public void A_puzzle_id_that_is_no_plain_file_name_writes_no_placement_file()
    {
        Fresh.ExpectError("is not a plain file name");

        PuzzlePlacementService.SaveData("../strawberry", "{}");
        // Saving takes a frame to reach the disk, so looking at once would prove nothing.
        Frames.Step(2);

        Assert.Empty(Directory.GetFiles(App.DataFolder, "*.json", SearchOption.AllDirectories));
        // Loading refuses the id as well, and gives an empty text in place of an exception.
        Assert.Equal("", PuzzlePlacementService.LoadData("../strawberry"));
    }

    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_placements_are_on_the_disk_or_their_failure_in_the_log_a_frame_after_they_are_saved(bool readOnly)
    {
        var file = Path.Combine(App.DataFolder, PuzzlePlacementService.PuzzlePlacementProgress, "strawberry.json");
        const string Placed = "{\"puzzleId\":\"strawberry\",\"pieces\":[]}";
        PuzzlePlacementService.SaveData("strawberry", "{}");
        // The first file has to exist before it can be made read-only.
        Frames.Step(2);
        if (readOnly) File.SetAttributes(file, FileAttributes.ReadOnly);
        if (readOnly) Fresh.ExpectError("\"strawberry.json\" was not saved");

        PuzzlePlacementService.SaveData("strawberry", Placed);
        Frames.Step(1);

        // A failed save leaves the earlier contents whole.
        Assert.Equal(readOnly ? "{}" : Placed, File.ReadAllText(file));
        Assert.Equal(readOnly, Fresh.Logged.Any(line => line.Message.Contains("was not saved")));
    }

    [FreshFact]
    public void Escape_closes_an_open_puzzle_but_not_during_its_reveal_and_not_when_none_is_open()
    {
        var closed = new List<string>();
        IQPuzzleEvents.PuzzleClosed += closed.Add;
        // With a single piece won the puzzle cannot be completed, so the first half of the test
        // meets no reveal.
        WinPieces(Strawberry[..1]);
        Open();

        Driver.Press(Key.Escape);
        Frames.Step(2);
        Driver.Press(Key.Escape);
        Frames.Step(2);
        // The second press found nothing open, so it must not report another closing.
        Assert.Equal(["strawberry"], closed);
        Assert.False(IsShown);

        foreach (var piece in Strawberry[1..]) UnlockPuzzlePieceCmd.Execute("strawberry", piece);
        OpenAgain();
        foreach (var piece in Strawberry) Driver.FitPiece(piece);
        // All six pieces are in place and the reveal is running, so the key is ignored until the
        // button to continue appears.
        Driver.Press(Key.Escape);
        Assert.True(IsShown);

        Driver.UntilButton("TapToContinue");
        Driver.Press(Key.Escape);
        Frames.Step(2);
        Assert.False(IsShown);
        Assert.Equal(["strawberry", "strawberry"], closed);
    }

    [FreshFact]
    public void A_puzzle_closed_in_the_frame_of_a_drop_keeps_the_drop_and_its_loose_pieces()
    {
        WinPieces(Strawberry);
        Open();
        // This loose piece was dropped earlier and must outlast the closing together with the one
        // dropped last.
        Driver.FitPiece("strawberry-01", down: 1);
        var piece = Driver.PuzzlePiece("strawberry-05");
        var from = piece.GetRectTransform().Position;
        Driver.Hold(from);
        // Taking hold may shift the piece away from the pointer. That shift is subtracted so that
        // the piece, and not the pointer, reaches the spot: if the piece jumped up by 40, the
        // pointer aims 40 lower.
        Driver.MoveTo(Driver.SpotOf(piece, right: 1) - (piece.GetRectTransform().Position - from));
        Driver.Release();

        // The handler is called directly, so that no frame is stepped here between the release and
        // the closing.
        Stage.Find<Ironfern.PuzzleGameModule.Controllers.PuzzleGameLogicCtrl>()!.OnCloseClicked();
        Frames.Wait(0.5);
        OpenAgain();

        Assert.Equal([Placement.OnBoard, Placement.InBank, Placement.InBank, Placement.InBank, Placement.OnBoard, Placement.InBank], Placements);
    }

    [FreshFact]
    public void A_puzzle_left_for_another_in_the_frame_of_a_drop_keeps_the_drop_and_leaves_the_other_picture_alone()
    {
        WinPieces(Strawberry);
        Open();
        var piece = Driver.PuzzlePiece("strawberry-05");
        var from = piece.GetRectTransform().Position;
        Driver.Hold(from);
        Driver.MoveTo(Driver.SpotOf(piece, right: 1) - (piece.GetRectTransform().Position - from));
        Driver.Release();

        // The next puzzle is loaded without closing the first, so the unsaved drop has to be
        // stored under the strawberry's id although the duck is now the current puzzle.
        LoadAndShowPuzzleCmd.Execute(GetPuzzleQry.Execute("duck"));
        Frames.Wait(0.5);

        var saved = SimpleJson.Read<PuzzlePlacementProgressDTO>(PuzzlePlacementService.LoadData("strawberry"));
        // Index 4 is the fifth piece, the one just dropped.
        Assert.Equal(Placement.OnBoard, saved?.pieces?[4]?.puzzlePiecePlacementState);
        // A picture here would mean that the strawberry's late update was written under the duck's
        // name.
        Assert.False(File.Exists(GetPuzzlePiecePathQry.Execute("duck", GetFileNameForPuzzlePieceQry.GetProgression())));
    }

    [FreshFact]
    public void A_puzzle_closed_while_its_board_is_built_builds_nothing_more()
    {
        WinPieces(Strawberry);
        Rounds.Launch();
        Driver.TapWhenReady("Collection");
        Driver.TapWhenReady("Puzzle-strawberry");
        // Goes on as soon as the screen counts as shown, while pieces and cells are still being
        // added over the next frames.
        Driver.UntilState(PuzzleGameConstants.PuzzleGameUIContent, PuzzleGameConstants.PuzzleGameUIShow);

        Stage.Find<Ironfern.PuzzleGameModule.Controllers.PuzzleGameLogicCtrl>()!.OnCloseClicked();
        Frames.Wait(2);

        // Inactive nodes are included because closing may have switched the board off.
        var board = Stage.Find<Ironfern.PuzzleGameModule.Controllers.PuzzleGameGridCtrl>(includeInactive: true)!;
        Assert.Empty(board.Pieces);
        Assert.Empty(board.Cells);
        Assert.False(IsShown);
    }

    [FreshFact]
    public void Closing_sums_up_the_visit_in_one_event()
    {
        WinPieces(Strawberry[..5]);
        // Installed before the puzzle opens, so that it hears the whole visit.
        var tracker = RecordingTracker.Install();
        Open();
        Driver.FitPiece("strawberry-01");
        Driver.FitPiece("strawberry-05", right: 1);
        Driver.FitPiece("strawberry-02");
        // Falls back for want of overlap and counts as neither right nor wrong. That leaves two
        // correct placements, the first and second pieces, and one incorrect, the fifth.
        Driver.FitPiece("strawberry-04", right: TooLittleOverlap);
        Frames.Wait(90 - 2);

        Driver.Tap("PuzzleClose");

        var visit = Assert.Single(tracker.Events, e => e is { Name: "Screen_Interaction", ScreenName: "iq_puzzle", ArgumentValue: "close" });
        var payload = visit.Payload!;
        Assert.Equal(
            ["Sweet Strawberry", "strawberry", "common", 5, 6, 2, 1, false],
            [payload["name"], payload["id"], payload["rarity"], payload["piecesUnlocked"], payload["totalPieces"], payload["correctPlacements"],
                payload["incorrectPlacements"], payload["isCompleted"]]);
        // The wait alone gives 88 seconds; the drops before it add a little more.
        Assert.InRange((double)payload["gameLength"]!, 88, 100);
    }

    [FreshFact]
    public void The_progress_picture_holds_the_pieces_on_the_board_where_they_lie()
    {
        WinPieces(Strawberry);
        Open();
        Driver.FitPiece("strawberry-01");
        Driver.FitPiece("strawberry-05", right: 1);
        Frames.Wait(1);

        var picture = GetTexture2DForPuzzlePieceQry.Execute("strawberry", GetFileNameForPuzzlePieceQry.GetProgression())!;
        // Rows count from the top but pixels from the bottom, so the row is turned over. Row 1,
        // column 5 is read at x = 5 × 128 + 64 = 704 and y = 8 × 128 + 64 = 1088, the middle of
        // the cell.
        Color At(int row, int col) => picture.GetPixel(col * 128 + 64, (9 - row) * 128 + 64);

        Assert.Equal((1280, 1280), (picture.Width, picture.Height));
        Assert.True(At(1, 5).A > 0.9f, "the first piece, in its spot");
        Assert.True(At(6, 5).A > 0.9f, "the fifth, one cell to the right of its spot");
        // Neither piece covers these two cells as they now lie, so the picture must be clear
        // there.
        Assert.Equal(0, At(5, 3).A);
        Assert.Equal(0, At(4, 1).A);
    }
}
