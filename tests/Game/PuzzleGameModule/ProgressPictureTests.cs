/*
 * The picture of a puzzle's progress is tested at three levels: copying pixels, the rectangle on
 * the board, and the file written for a puzzle. The first needs only pixel buffers, built by
 * Filled and Entry. The others need a fresh game, because they use placed nodes and the puzzle
 * config that is shared by the whole game.
 */
using Ironfern.DataModels;
using Ironfern.IQPuzzleModule.States;
using Ironfern.PuzzleGameModule.Queries;
using Ironfern.PuzzleGameModule.States;
using Ironfern.Scenes.Puzzle;

namespace Quadrine.Tests.Game.PuzzleGameModule;

public class ProgressPictureTests
{
    static PixelBuffer Filled(int width, int height, byte alpha)
    {
        var pixels = new PixelBuffer(width, height);
        for (var y = 0; y < height; y++) pixels.Row(y).Fill(new PixelBuffer.Pixel(200, 10, 10, alpha));
        return pixels;
    }

    static PuzzleProgressImageState.BatchEntry Entry(int x, int y, int side, byte alpha = 255) =>
        new(x, y, side, side, () => Filled(side, side, alpha), "piece");

    [Fact]
    public void Pieces_are_copied_only_where_they_fit_and_only_where_they_are_not_almost_clear()
    {
        // Only the first entry is copied, to columns 128 to 255 and rows 0 to 127. The second
        // starts at -1 and the third would end at 328, beyond 256. Both are left out whole instead
        // of clipped, so the points inside the picture that they would have covered stay clear.
        // The last has an alpha of only 2.
        var picture = PuzzleProgressImageState.Compose(256, 256, [Entry(128, 0, 128), Entry(-1, 128, 128), Entry(200, 200, 128), Entry(0, 0, 128, alpha: 2)]);

        Assert.Equal(255, picture.Row(10)[200].A);
        Assert.Equal(0, picture.Row(200)[10].A);
        Assert.Equal(0, picture.Row(220)[220].A);
        Assert.Equal(0, picture.Row(10)[10].A);
    }

    /// <summary>The pieces' progress is drawn within the picture's rectangle, which must therefore be the picture's own.</summary>
    [FreshFact]
    public void A_tall_picture_on_the_board_keeps_its_proportions()
    {
        var board = new PuzzleBoard(new PuzzleBank());
        // Without this the grid could be resized by its own fitting, and the 1280 set below would
        // not hold.
        board.Grid.Fit = Fit.None;
        Fresh.Place(board.Root);
        board.Grid.Sized(1280);
        board.Ctrl._puzzleImgMaskCtrl.SetImageSprite(new Sprite(new Texture(600, 800)));
        // Comes after the sprite is set, because the ratio is taken from the current image: 600 /
        // 800 × 1280 = 960.
        board.Ctrl._puzzleImgMaskCtrl.UpdateAspectRatioFitterBasedOnCurrentImage();
        Frames.Step();

        Assert.Equal(new Vector2(960, 1280), board.Ctrl._puzzleMaskRectTransform.Size);
    }

    [FreshFact]
    public void Each_puzzle_gets_a_picture_of_its_own_size_also_when_the_next_one_has_opened_meanwhile()
    {
        var (big, small) = (new IQPuzzleDataModel { id = "big", gridSize = new() { rows = 10, cols = 10 } },
            new IQPuzzleDataModel { id = "small", gridSize = new() { rows = 8, cols = 6 } });
        // The update below gets only an id, so the puzzle has to be found in the config.
        IQPuzzleConfigState.SetIQPuzzleData(new IQPuzzleConfigDataModel { enabled = true, PuzzleConfigDataModel = new() { Puzzles = [big, small] } });
        PuzzleProgressImageState.GenerateEmptyImage(big);
        // Replaces the shared empty picture with one of 6 × 128 by 8 × 128. The big puzzle's
        // update then has to take its size from its own grid, 10 × 128 each way.
        PuzzleProgressImageState.GenerateEmptyImage(small);
        Assert.Equal((768, 1024), (PuzzleProgressImageState.EmptyPuzzleTexture!.Width, PuzzleProgressImageState.EmptyPuzzleTexture.Height));

        // Even with no pieces to draw, a picture is written.
        var written = PuzzleProgressImageState.UpdateProgressImgAsync("big", [], Fresh.Place(new Node("Mask").Sized(1280)), null);
        Frames.Run(written);

        var picture = GetTexture2DForPuzzlePieceQry.Execute("big", GetFileNameForPuzzlePieceQry.GetProgression())!;
        Assert.Equal((1280, 1280), (picture.Width, picture.Height));
    }
}
