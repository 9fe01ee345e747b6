using Ironfern.PuzzleGameModule.Queries;
using Ironfern.TutorialModule.States;
using Quadrine.Composition;
using Quadrine.Playtest;

namespace Quadrine.Tests.Play;

/// <summary>What the game stores from servers, as the game that ships sets it up.</summary>
public class ServerFilesTests
{
    /// <summary>The player is in the saga's first journey, so the second is the next one.</summary>
    [FreshFact]
    public async Task The_journeys_bundles_are_kept_and_the_piece_pictures_count_with_the_bundles()
    {
        TutorialState.DidCompleteTutorial = true;
        Driver.Start(new Options());
        Driver.UntilButton("PlayJourney");

        Assert.Equal(["coral-cove", "coral-cove-awards", "lantern-garden", "lantern-garden-awards"], BundleCache.Kept().Order());

        var pieces = Path.Combine(App.DataFolder, GetPuzzlesDirQry.Execute());
        foreach (var (puzzle, made) in new[] { ("old", new DateTime(2020, 1, 1)), ("new", DateTime.UtcNow) })
        {
            var file = Path.Combine(pieces, puzzle, "piece-masked.png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, new byte[4096]);
            File.SetLastWriteTimeUtc(file, made);
        }

        BundleCache.MostBytes = BundleCache.SizeInBytes + 4096 + 4096 / 2;
        await BundleCache.MakeRoomAfter(Path.Combine(pieces, "new"));

        Assert.Equal((false, true), (Directory.Exists(Path.Combine(pieces, "old")), Directory.Exists(Path.Combine(pieces, "new"))));
    }
}
