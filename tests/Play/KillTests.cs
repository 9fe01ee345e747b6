using Ironfern.AppModule.Queries;
using Ironfern.EventsModule;
using Ironfern.GamePersistenceModule.States;
using Ironfern.Game.Constants;
using Ironfern.Game.Controllers;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.ScoreModule.States;

namespace Quadrine.Tests.Play;

/// <summary>A player's machine can lose power at any moment. The game must start again and lose no more than the move in progress.</summary>
public class KillTests
{
    /// <summary>Set it to a number of kills, for a longer run than the ordinary ten.</summary>
    const string KillCount = "QUADRINE_KILLS";

    /// <summary>A saved game as the board and score show it.</summary>
    sealed record Position(int Score, string Board)
    {
        public static Position Now => new(ScoreState.GetCurrentScore(), string.Join("", Driver.Board!.GetGridDataAsBuffer()));
    }

    /// <summary>One kill: the last position that a finished move left, or none when no game was running.</summary>
    sealed record Kill(Position? LastMove, int Frames);

    [Fact]
    public void A_game_killed_at_any_moment_starts_again_and_loses_at_most_the_move_in_progress()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable(KillCount), out var count) ? count : 10;
        var chance = new Random(kills);
        using var installation = new Installation();
        Kill? last = null;

        for (var turn = 0; turn < kills; turn++)
        {
            var (moves, frames) = (chance.Next(0, 6), chance.Next(0, 40));
            var previous = last;
            LeaveUnfinishedWrites(installation.DataFolder);
            var leftBehind = Temporaries(installation.DataFolder);
            last = installation.Launch(() => PlayThenDie(previous, moves, frames, leftBehind));
        }
    }

    /// <summary>
    /// The moment the save of a lost game is gone from the disk, the points that the game paid into the chest must be there too, whether or not
    /// the game earned a chest, whose own save would carry them. Renames are slow, so a write still under way beside the game is not
    /// done by then.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_classic_game_killed_as_its_save_is_cleared_keeps_its_chest_points(bool earnsChest)
    {
        using var installation = new Installation();
        var score = installation.Launch<int>(() =>
        {
            StartAClassicGameToLose(earnsChest);
            SlowRenamesAsTheGameIsLost();
            var save = Path.Combine(App.DataFolder, GamePersistenceState.DataServiceDirName, GamePersistenceState.ClassicDataServiceFilename);
            GameEvents.TriggerClearSave += () => Installation.KillWhen(() => !File.Exists(save), ScoreState.GetCurrentScore());
            while (GetAppStateQry.Execute() == "game") Driver.Autoplay(400);
            Frames.Wait(10);
            throw new InvalidOperationException("The lost game's save was never cleared.");
        });

        installation.Launch(() =>
        {
            Rounds.Launch();
            Assert.False(GamePersistenceState.HasClassicSessionData);
            Assert.Equal((score, earnsChest), (IQPuzzleProgressionState.CumulativeScoreSinceLastClassicGachaReceived, IQPuzzleProgressionState.HasPendingGachaResults));
        });
    }

    /// <summary>
    /// Killed while the points of its loss are on their way to the disk, the game is still saved without its losing move; continued and
    /// lost again, it has paid its final score into the chest once.
    /// </summary>
    [Fact]
    public void A_classic_game_killed_as_its_points_are_written_pays_them_once_when_continued()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            StartAClassicGameToLose(earnsChest: false);
            var progression = Path.Combine(App.DataFolder, IQPuzzleConstants.DataDirectoryPath);
            SlowRenamesAsTheGameIsLost(then: () =>
                Installation.KillWhen(() => Directory.EnumerateFiles(progression, ".*.tmp").Any(), result: 0));
            while (GetAppStateQry.Execute() == "game") Driver.Autoplay(400);
            Frames.Wait(10);
            throw new InvalidOperationException("The lost game's points were never written.");
        });

        var (replayed, credited) = installation.Launch(() =>
        {
            Rounds.Launch();
            Assert.True(GamePersistenceState.HasClassicSessionData, "The lost game's save went before its points reached the disk.");
            Rounds.StartWith("ContinueClassic");
            while (GetAppStateQry.Execute() == "game") Driver.Autoplay(400);
            return (ScoreState.GetCurrentScore(), IQPuzzleProgressionState.CumulativeScoreSinceLastClassicGachaReceived);
        });

        Assert.Equal(replayed, credited);
    }

    /// <summary>Past the tutorial, with the collection's pictures in; the first game is offered no revive, so its loss is final.</summary>
    static void StartAClassicGameToLose(bool earnsChest)
    {
        Chests.LaunchWithCollection();
        if (!earnsChest)
        {
            foreach (var chance in GetIQPuzzleConfigQry.Execute()!.GachaConfigDataModel!.classicGachaConfig!.probabilities) chance.maxCumulativeScore = 0;
        }

        Rounds.OpenAfterTutorial();
    }

    /// <summary>Slows every rename from the moment the game is lost, ahead of the bank, which credits the chest as it hears of it.</summary>
    static void SlowRenamesAsTheGameIsLost(Action? then = null) => GameEvents.NoMoreRevives = (() =>
    {
        // Held until the kill.
        _ = FaultyDisk.SlowRenames(TimeSpan.FromSeconds(1.5));
        then?.Invoke();
    }) + GameEvents.NoMoreRevives;

    /// <summary>
    /// Continues the saved game, checks it against the position before the kill, and dies again after a few moves. The temporaries
    /// that the kill, and the writes planted before the start, left behind are gone; those of this run may still be being written.
    /// </summary>
    static Kill PlayThenDie(Kill? previous, int moves, int frames, string[] leftBehind)
    {
        Rounds.Launch();
        Assert.DoesNotContain(leftBehind, File.Exists);
        var saved = GamePersistenceState.HasClassicSessionData;
        Rounds.StartWith(saved ? "ContinueClassic" : "PlayClassic");
        Frames.Wait(0.5);

        if (previous?.LastMove is { } before)
        {
            Assert.True(saved, $"The saved game is gone, though moves were made before the kill (score {before.Score}).");
            var now = Position.Now;
            Assert.True(now.Score >= before.Score, $"The score went back from {before.Score} to {now.Score}.");
            Assert.True(now.Score > before.Score || now.Board == before.Board, "The board went back further than the last move.");
        }

        var placed = 0;
        while (placed < moves && Driver.Autoplay(1) == 1) placed++;

        // A move is over once its save has landed: after a bank's last shape that waits for the next bank, and the disk is written
        // beside the game's frames.
        Frames.Wait(1);
        Thread.Sleep(100);
        Frames.Step(2);
        // A losing move is not saved: the game goes on from the move before it, whatever the revive offer became. A game that is
        // still running after a move, this run's or one before it, must be on disk by now.
        var lastMove = GetAppStateQry.Execute() == "game" && (saved || placed > 0) ? Position.Now : null;
        Fresh.Place(new KillAfter(frames, new Kill(lastMove, frames)));
        Driver.Autoplay(1);
        Frames.Step(frames + 1);
        return Installation.Kill(new Kill(lastMove, frames));
    }

    /// <summary>
    /// A kill lands in the middle of a write only now and then, so every start also finds the temporaries of two writes cut short, one
    /// in the data folder and one in a folder below it, from a run before this one.
    /// </summary>
    static void LeaveUnfinishedWrites(string folder)
    {
        foreach (var inside in new[] { "", GamePersistenceState.DataServiceDirName })
        {
            var temporary = Path.Combine(folder, inside, $".{Guid.NewGuid():N}.tmp");
            Directory.CreateDirectory(Path.GetDirectoryName(temporary)!);
            File.WriteAllText(temporary, "{\"gridData\":[1,");
            File.SetLastWriteTimeUtc(temporary, DateTime.UtcNow.AddMinutes(-1));
        }
    }

    /// <summary>
    /// The temporaries in the data folder, between two runs: what saves that a kill cut short left behind. Known by name, since a
    /// process's start time is read to a second or so, and a write under way as the next run starts is its own.
    /// </summary>
    static string[] Temporaries(string folder) => Directory.GetFiles(folder, ".*.tmp", SearchOption.AllDirectories);

    /// <summary>Ends the process in the middle of whatever the game is doing, as a power cut would.</summary>
    sealed class KillAfter(int frames, Kill result) : Behaviour
    {
        int left = frames;

        protected internal override void OnUpdate()
        {
            if (left-- <= 0) Installation.Kill(result);
        }
    }
}
