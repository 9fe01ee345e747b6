/*
 * Cutting puzzle pictures into piece images, and writing those to the cache, is tested on a
 * started game. StartUntilCut brings the game to the point where the strawberry puzzle has been
 * cut once and returns its loaded assets; Cut then runs the command again under changed
 * conditions. What happened is read from the files on disk, from the manifest beside them and from
 * the number of callbacks. The last tests need no started game and call the image commands
 * directly.
 */
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.PuzzleGameModule.Commands;
using Ironfern.PuzzleGameModule.Queries;
using Ironfern.VisualDataModule.States;
using Quadrine.Playtest;

namespace Quadrine.Tests.Game.PuzzleGameModule;

public class PieceImageTests
{
    /// <summary>
    /// Looked up on each use. Tests change cells and rows through it, which only works while the
    /// query hands out the same object each time.
    /// </summary>
    static IQPuzzleDataModel Strawberry => GetPuzzleQry.Execute("strawberry")!;

    static PuzzleVisualDataRuntimeAssets StartUntilCut()
    {
        Driver.Start();
        Frames.Step();
        // The downloader is added only when the start has not brought one, so that there are never
        // two at work.
        if (Stage.Find<VisualDataAssetBundleDownloadIQPuzzleCtrl>() is null) Stage.Persistent.Root.Add(new VisualDataAssetBundleDownloadIQPuzzleCtrl());
        // Both conditions are needed: the download can be finished while pieces are still being
        // cut.
        Frames.Until(() => IQPuzzleProgressionState.InitialAssetsDownloaded && HasCreatedAllPiecesForPuzzleQry.Execute(Strawberry));

        VisualDataRuntimeAssets? assets = null;
        // The assets arrive through a callback that may run in a later frame, hence the wait on
        // the variable.
        VisualDataAssetBundleState.GetRuntimeAssets<PuzzleVisualDataRuntimeAssets>("test", Strawberry.assetBundleId, loaded => assets = loaded);
        Frames.Until(() => assets is not null);
        Frames.Step(2);
        return (PuzzleVisualDataRuntimeAssets)assets!;
    }

    /// <summary>
    /// The command is started twice at once for the same puzzle. The callers expect 2 back, so the
    /// call that finds the work already under way, or already done, must still report that it has
    /// finished.
    /// </summary>
    static int Cut(IQPuzzleDataModel puzzle, PuzzleVisualDataRuntimeAssets assets, bool didDownload = false)
    {
        var callbacks = 0;
        Frames.Run(Task.WhenAll(Enumerable.Range(0, 2).Select(_ => CreatePuzzlePiecesCmd.Execute(puzzle, assets, didDownload, () => callbacks++))));
        return callbacks;
    }

    [FreshFact]
    public void Available_puzzles_are_cut_in_the_background_into_blocks_trimmed_by_their_picture()
    {
        var piece = StartUntilCut().GetSpriteForPieceId("strawberry", "strawberry-01")!.Texture;

        // Four cells square: the stalk at the top left, nothing at the top right, a whole green block in the second row.
        Assert.Equal((512, 512), (piece.Width, piece.Height));
        // A cell is 128 pixels wide and y counts from the bottom. (448, 448) is the middle of the
        // top right cell, while (12, 500) is a corner of the top left one that the picture leaves
        // clear.
        Assert.Equal((0, 0), (piece.GetPixel(448, 448).A, piece.GetPixel(12, 500).A));
        // 320 / 128 is 2.5, the middle of the third row from below and so of the second from
        // above.
        Assert.True(piece.GetPixel(64, 320) is { A: 1 } block && block.G > block.R);
        // The last locked puzzle stands for those not yet available, whose bundles must be left
        // alone.
        Assert.False(VisualDataAssetBundleState.IsBundleConfigured(GetAllLockedPuzzlesQry.Execute(sorted: true)![^1].assetBundleId));
    }

    [FreshTheory]
    [InlineData("nothing", false)]
    [InlineData("download", true)]
    [InlineData("download without manifest", true)]
    [InlineData("cell", true)]
    [InlineData("rows", true)]
    [InlineData("manifest", true)]
    public void Images_are_cut_again_only_when_they_may_be_stale(string change, bool isCutAgain)
    {
        var assets = StartUntilCut();
        var file = GetPuzzlePiecePathQry.Execute("strawberry", "strawberry-02-masked.png");
        // "old" is no image, so the file can be decoded at the end only if it was cut again.
        File.WriteAllText(file, "old");
        if (change == "cell") Strawberry.Pieces[0].cells[0] = 3;
        if (change == "rows") Strawberry.gridSize.rows = 12;
        // A manifest that breaks off cannot vouch for the images, so it counts as a mismatch. A
        // download forces a new cut whether or not there is a manifest.
        if (change == "manifest") File.WriteAllText(Path.Combine(Path.GetDirectoryName(file)!, "puzzle-manifest.json"), "{");
        if (change == "download without manifest") File.Delete(Path.Combine(Path.GetDirectoryName(file)!, "puzzle-manifest.json"));

        Assert.Equal(2, Cut(Strawberry, assets, didDownload: change.StartsWith("download")));

        Assert.Equal(isCutAgain, Texture.Decode(File.ReadAllBytes(file)) is not null);
    }

    [FreshFact]
    public void The_background_cutter_works_from_the_config_that_is_in_force_now()
    {
        StartUntilCut();
        // Parsed afresh, so this is a separate object from the config the game started with. A
        // cutter holding on to the old one would never write cell 3.
        var changed = IQPuzzleConfigDataModel.Parse(Resources.Text("OfflineData/IQPuzzle")!)!;
        var strawberry = Array.Find(changed.PuzzleConfigDataModel!.Puzzles, puzzle => puzzle.Id == "strawberry")!;
        strawberry.Pieces[0].cells[0] = 3;
        SetIQPuzzleConfigCmd.Execute(changed);

        VisualDataModuleEvents.OnAssetBundleLoaded?.Invoke(strawberry.assetBundleId, false);
        var manifest = Path.Combine(GetPuzzleDirQry.Execute("strawberry", createDirIfNotExists: false), "puzzle-manifest.json");
        // This wait is the check itself: the manifest must come to show the changed cell.
        Frames.Until(() => File.Exists(manifest) && SimpleJson.Read<PuzzleManifestDataModel>(File.ReadAllText(manifest))!.pieces![0]!.cells![0] == 3);
    }

    /// <summary>
    /// ".." climbs out of the cache, an empty id would name the cache folder itself, and the third
    /// case climbs by way of the piece.
    /// </summary>
    [FreshTheory]
    [InlineData("..", "piece")]
    [InlineData("", "piece")]
    [InlineData("puzzle", "../../piece")]
    public void An_id_that_leads_out_of_the_cache_touches_nothing_and_still_calls_back(string puzzleId, string pieceId)
    {
        var assets = StartUntilCut();
        File.WriteAllText(Path.Combine(App.DataFolder, "puzzle-manifest.json"), "{}");
        Fresh.ExpectError("is not a plain file name");
        var hostile = new IQPuzzleDataModel { id = puzzleId, gridSize = Strawberry.gridSize, Pieces = [new() { id = pieceId, cells = [0] }] };

        // Refused work still has to call back for both calls, or whoever waits for it would wait
        // forever.
        Assert.Equal(2, Cut(hostile, assets, didDownload: true));

        // The strawberry's images are still there, so nothing in the cache was cleared on behalf
        // of the bad id.
        Assert.True(HasCreatedAllPiecesForPuzzleQry.Execute(Strawberry));
        Assert.Empty(Directory.GetFiles(App.DataFolder, "*.png"));
    }

    [FreshFact]
    public void The_last_picture_written_to_a_path_is_the_one_that_stays()
    {
        // Lockstep is off so that the two writes can overlap. The large PNG takes far longer to
        // encode than the tiny JPG, so without an order for each path it would land last and the
        // width would be 2000.
        Worker.Lockstep = false;
        var path = GetPuzzlePiecePathQry.Execute("puzzle", "puzzle-progress");

        SaveTexture2dToFileCmd.ExecuteAsyncPng(new Texture(2000, 2000), path).Forget();
        SaveTexture2dToFileCmd.ExecuteAsyncJpg(new Texture(3, 2), path).Forget();
        // Nobody awaits the two tasks, so closing has to wait until they have written.
        App.Close();

        Assert.Equal(3, GetTexture2DForPuzzlePieceQry.Execute("puzzle", "puzzle-progress.png")!.Width);
    }

    [FreshFact]
    public void A_picture_is_forgotten_once_it_is_written()
    {
        // Forty writes go to twenty paths, two to each. ToArray starts them all before the first
        // is awaited, so an entry must survive its first write and go with the second.
        var writes = Enumerable.Range(0, 40).Select(piece =>
            SaveTexture2dToFileCmd.ExecuteAsyncPng(new Texture(2, 2), GetPuzzlePiecePathQry.Execute("puzzle", $"piece-{piece % 20}"))).ToArray();

        Frames.Run(Task.WhenAll(writes));
        Frames.Step(1);

        Assert.Equal(0, SaveTexture2dToFileCmd.Writing);
    }

    [FreshFact]
    public void The_grid_image_lays_columns_across()
    {
        // One row of two cells gives 256 by 128; mixing up rows and columns would give 128 by 256.
        // The extra empty line in the grid adds no height, because the size comes from gridSize.
        var puzzle = new IQPuzzleDataModel { id = "wide", gridSize = new() { rows = 1, cols = 2 }, grid = ["aa", ""] };

        Frames.Run(CreatePuzzleGridImageCmd.Execute(puzzle, null));

        var (grid, empty) = (Texture.Decode(GetCachedGridImageDataForPuzzleQry.Execute("wide")!)!, CreateEmptyImgCmd.Execute(puzzle)!);
        Assert.Equal((256, 128, 256, 128, true), (grid.Width, grid.Height, empty.Width, empty.Height, DoesHaveGridImageQry.Execute("wide")));
    }
}
