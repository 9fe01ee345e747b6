using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Mossgrove.Services;
using Zandrel;

namespace Quadrine.Tests.Engine;

/// <summary>
/// The way of every player's file to the disk. A read-only file stands for a full disk: its writes fail until the player makes room.
/// </summary>
public class PlayerFileTests
{
    static string SavePath => Path.Combine(App.DataFolder, "saves", "save.json");

    static PersistentJsonService Store() => new("saves", "save.json");

    static void Refuse(string path, bool refused) => File.SetAttributes(path, refused ? FileAttributes.ReadOnly : FileAttributes.Normal);

    /// <summary>A kill comes a few seconds after the room came back, long before a close: what the screen showed is on the disk.</summary>
    [Theory]
    [InlineData("store", "a few seconds")]
    [InlineData("store", "another file's save")]
    [InlineData("preferences", "a few seconds")]
    public void A_save_that_failed_reaches_the_disk_soon_after_the_disk_takes_writes_again(string file, string moment)
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            var prefs = Path.Combine(App.DataFolder, "prefs.json");
            Prefs.SetInt("level", 3);
            Prefs.Save();
            Store().SaveData("level 3");
            Frames.Step(1);
            var path = file == "store" ? SavePath : prefs;
            Refuse(path, true);
            Fresh.ExpectError(file == "store" ? "was not saved" : "preferences could not be saved");

            Prefs.SetInt("level", 4);
            Prefs.Save();
            Store().SaveData("level 4");
            Frames.Step(1);
            Refuse(path, false);

            if (moment == "a few seconds") Frames.Wait(3);
            else
            {
                new PersistentJsonService("", "other.json").SaveData("landed");
                Frames.Step(2);
            }

            Installation.Kill();
        });

        Assert.Equal((4, "level 4"), installation.Launch(() => (Prefs.GetInt("level"), Store().LoadData())));
    }

    /// <summary>Something in the data folder stands where a save must go; what it held is kept under the damaged name.</summary>
    [FreshTheory]
    [InlineData("store", "saves/save.json")]
    [InlineData("preferences", "prefs.json")]
    [InlineData("device id", "device-id")]
    [InlineData("SDK store", "SimpleStorage/limits/key.json")]
    [InlineData("SDK store", "SimpleStorage/limits")]
    public void A_folder_or_file_in_the_way_of_a_save_is_set_aside_and_the_save_made_afresh(string file, string obstacle)
    {
        var inTheWay = Path.Combine(App.DataFolder, obstacle);
        var isFolder = Path.GetFileName(obstacle) != "limits";
        if (isFolder) File.WriteAllText(Path.Combine(Directory.CreateDirectory(inTheWay).FullName, "left.txt"), "theirs");
        else SafeFile.Write(inTheWay, "theirs");

        var (path, expected) = file switch
        {
            "store" => (SavePath, Store().SaveData("{\"level\":4}") ? "{\"level\":4}" : "not saved"),
            "preferences" => (Path.Combine(App.DataFolder, "prefs.json"), SavePreference()),
            "device id" => (Path.Combine(App.DataFolder, "device-id"), Device.UniqueId),
            _ => (Storage.Lifetime.FilePathForKey("limits/key"), SaveInSdkStore()),
        };
        Frames.Step(1);

        Assert.Contains(expected, File.ReadAllText(path));
        Assert.Equal("theirs", File.ReadAllText(isFolder ? Path.Combine(inTheWay + ".damaged", "left.txt") : inTheWay + ".damaged"));
        Assert.Contains(Fresh.Logged, line => line.Message == $"{inTheWay} is damaged and was set aside.");
    }

    static string SavePreference()
    {
        Prefs.SetInt("level", 4);
        Prefs.Save();
        return "\"level\": 4";
    }

    static string SaveInSdkStore()
    {
        Storage.Lifetime.Save("limits/key", 5);
        return "\"value\":5";
    }

    /// <summary>
    /// An older save is on its way while a newer one is asked for. In every other round the older fails at its very end, as the folder
    /// that its temporary is being written in moves away; in the rest it lands. Either way what is read, at once and from the disk, and
    /// what the next start finds, is the newer save.
    /// </summary>
    [Fact]
    public void A_save_that_failed_never_comes_back_over_a_newer_one_that_landed()
    {
        const int Rounds = 8, Length = 20_000_000;
        using var installation = new Installation();
        installation.Launch(() =>
        {
            var folder = Path.GetDirectoryName(SavePath)!;
            Store().SaveData("first");
            Frames.Step(1);
            Fresh.ExpectError("was not saved");
            for (var round = 0; round < Rounds; round++)
            {
                var fails = round % 2 == 0;
                var older = Store().SaveDataAsync(new string('o', Length));
                var started = Stopwatch.StartNew();
                while (Directory.GetFiles(folder, ".*.tmp").Length == 0 && started.Elapsed.TotalSeconds < 10) Thread.Yield();
                if (fails)
                {
                    Directory.Move(folder, $"{folder}-{round}");
                    Directory.CreateDirectory(folder);
                }

                Store().SaveData($"newer {round}");
                Assert.Equal(!fails, Frames.Run(older));
                Frames.Step(1);

                Assert.Equal(($"newer {round}", $"newer {round}"), (Store().LoadData(), File.ReadAllText(SavePath)));
                if (fails) Directory.Delete($"{folder}-{round}", recursive: true);
            }
        });

        Assert.Equal($"newer {Rounds - 1}", installation.Launch(() => Store().LoadData()));
    }

    /// <summary>
    /// A newer save starts after the workers were waited for, as one does when their drain gives up, and is still on its way when the
    /// close writes what failed before it.
    /// </summary>
    [Fact]
    public void The_close_never_writes_a_failed_save_over_a_newer_one_still_on_its_way()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            App.Closed += () => Store().SaveDataAsync(new string('n', 20_000_000)).Forget();
            Store().SaveData("kept");
            Frames.Step(1);
            Refuse(SavePath, true);
            Fresh.ExpectError("was not saved");

            Store().SaveData("failed");
            Frames.Step(1);
            Refuse(SavePath, false);
        });

        Assert.Equal(20_000_000, installation.Launch(() => Store().LoadData().Length));
    }

    /// <summary>
    /// A power cut undoes what has not reached the disk: the temporary's bytes must be there before it is renamed over the file, and
    /// the rename, which lives in the folder's listing, before the save counts as landed.
    /// </summary>
    [FreshFact]
    public void A_save_is_on_the_disk_before_its_rename_and_its_rename_before_it_lands()
    {
        var folder = Regex.Escape(Path.GetDirectoryName(SavePath)!);
        var temporary = $@"{folder}/\.[0-9a-f]{{32}}\.tmp";
        Store().SaveData("first");
        Frames.Step(1);

        var watch = FaultyDisk.WatchWrites();
        using (watch) Assert.True(Frames.Run(Store().SaveDataAsync("second")));

        var calls = watch.Calls.ToList();
        int First(string call) => calls.FindIndex(line => Regex.IsMatch(line, call));
        var flushed = First($@"f(data)?sync\(\d+<{temporary}>");
        var renamed = First($@"rename\w*\(.*""{temporary}"", .*""{Regex.Escape(SavePath)}""");
        var listed = First($@"fsync\(\d+<{folder}>");
        Assert.True(flushed >= 0 && flushed < renamed && renamed < listed, $"flushed {flushed}, renamed {renamed}, listed {listed}:\n{string.Join('\n', calls)}");
    }

    /// <summary>
    /// Changes asked for while the writer is busy with a large one. Of two files written one after the other the second never reaches
    /// the disk first, so a kill between them cannot leave the later without the earlier; a change is skipped only when the next one of
    /// its file follows it straight away.
    /// </summary>
    [FreshTheory]
    [InlineData("a1 b1 a2", "a b a")]
    [InlineData("a1 a2 b1", "a b")]
    [InlineData("a1 b1 b2 a2", "a b a")]
    public void Two_files_reach_the_disk_in_the_order_asked_for(string asked, string renamed)
    {
        string PathOf(string file) => Path.Combine(App.DataFolder, $"{file}.json");
        foreach (var file in new[] { "a", "b" }) SafeFile.Write(PathOf(file), $"{file}0");

        var watch = FaultyDisk.WatchWrites();
        using (watch)
        {
            List<Task> writes = [OrderedFile.At(PathOf("busy")).Write(new string('x', 20_000_000))];
            foreach (var change in asked.Split(' ')) writes.Add(OrderedFile.At(PathOf(change[..1])).Write(change));

            // The writer is a thread of its own: the frames of the game's clock, which pass as fast as they can be made, are no measure
            // of how long a traced disk takes with 20 MB.
            Assert.True(Task.WhenAll(writes).Wait(TimeSpan.FromSeconds(60)), "The writes had not landed a minute after they were asked for.");
        }

        var order = watch.Calls.Select(call => Regex.Match(call, @"rename\w*\(.*""[^""]*/(a|b)\.json""")).Where(match => match.Success)
            .Select(match => match.Groups[1].Value);
        Assert.Equal(renamed, string.Join(' ', order));
        Assert.Equal(("a2", asked.Contains("b2") ? "b2" : "b1"), (File.ReadAllText(PathOf("a")), File.ReadAllText(PathOf("b"))));
    }

    /// <summary>
    /// A disk that cannot keep a save's bytes says so only in the answer to its flush. The temporary is never renamed over the file,
    /// which keeps its old text; the save fails, stays the latest, and lands once the disk can keep it.
    /// </summary>
    [FreshFact]
    public void A_save_whose_bytes_cannot_be_flushed_leaves_the_old_text_and_lands_later()
    {
        Store().SaveData("old");
        Frames.Step(1);
        Fresh.ExpectError("was not saved: " + SavePath + " cannot be flushed: Input/output error");

        using (FaultyDisk.FailFlushes("EIO"))
        {
            Assert.False(Frames.Run(Store().SaveDataAsync("new")));
            Assert.Equal(("new", "old"), (Store().LoadData(), File.ReadAllText(SavePath)));
        }

        Frames.Wait(3);
        Assert.Equal("new", File.ReadAllText(SavePath));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(SavePath)!, ".*.tmp"));
    }

    /// <summary>
    /// Some network and user-space file systems have no flush for a folder, and say so: the rename is as safe there as it can be, and
    /// the save lands. A disk that fails to keep the folder's listing still fails it.
    /// </summary>
    [FreshTheory]
    [InlineData("EINVAL", true)]
    [InlineData("EOPNOTSUPP", true)]
    [InlineData("EIO", false)]
    public void A_folder_that_its_file_system_cannot_flush_lands_the_save_but_a_failing_disk_does_not(string answer, bool lands)
    {
        Store().SaveData("old");
        Frames.Step(1);
        if (!lands) Fresh.ExpectError("was not saved");

        using (FaultyDisk.FailFlushes(answer, onlyPath: Path.GetDirectoryName(SavePath)))
        {
            Assert.Equal(lands, Frames.Run(Store().SaveDataAsync("new")));
        }

        Assert.Equal("new", File.ReadAllText(SavePath));
    }

    /// <summary>A deletion or a setting aside lives in the listing of the folder above, as a rename does, and is flushed into it.</summary>
    [FreshTheory]
    [InlineData("a store's folder deleted")]
    [InlineData("a file set aside")]
    [InlineData("a folder set aside")]
    public void A_deletion_or_a_setting_aside_reaches_the_disk_before_it_counts_as_done(string change)
    {
        var parent = Path.Combine(App.DataFolder, "SimpleStorage");
        var path = Path.Combine(parent, "limits");
        if (change == "a file set aside") File.WriteAllText(Path.Combine(Directory.CreateDirectory(parent).FullName, "limits"), "damaged");
        else File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "key.json"), "{}");

        var watch = FaultyDisk.Watch("rename,renameat,renameat2,rmdir,unlinkat,fsync");
        using (watch)
        {
            if (change == "a store's folder deleted") OrderedFile.DeleteFolder(path);
            else OrderedFile.At(path).SetAside();
            Worker.Drain();
        }

        var calls = watch.Calls.ToList();
        var gone = calls.FindLastIndex(call => call.Contains($"\"{path}\"", StringComparison.Ordinal));
        var flushed = calls.FindLastIndex(call => Regex.IsMatch(call, $@"\bfsync\(\d+<{Regex.Escape(parent)}>"));
        Assert.True(gone >= 0 && gone < flushed, $"gone {gone}, flushed {flushed}:\n{string.Join('\n', calls)}");
        Assert.False(Path.Exists(path));
    }

    /// <summary>A setting aside that the disk cannot flush is still done, and says once that a power cut may undo it.</summary>
    [FreshFact]
    public void A_setting_aside_that_cannot_be_flushed_says_so_once()
    {
        var path = Path.Combine(App.DataFolder, "limits.json");
        File.WriteAllText(path, "damaged");

        using (FaultyDisk.FailFlushes("EIO"))
        {
            OrderedFile.At(path).SetAside();
            Worker.Drain();
        }

        Assert.Equal("damaged", File.ReadAllText(path + ".damaged"));
        var said = Assert.Single(Fresh.Logged, line => line.Message.Contains(path, StringComparison.Ordinal));
        Assert.Equal($"{path} is damaged and was set aside, but a power cut may bring it back: {App.DataFolder} cannot be flushed: Input/output error", said.Message);
    }

    /// <summary>A disk that holds a write up holds up nothing on the screen: neither the save that asks for it nor a read of the file.</summary>
    [FreshFact]
    public void Neither_a_save_nor_a_read_waits_for_a_write_under_way()
    {
        var folder = Path.GetDirectoryName(SavePath)!;
        Store().SaveData("first");
        Frames.Step(1);

        using (FaultyDisk.SlowRenames(TimeSpan.FromSeconds(2)))
        {
            var underWay = Store().SaveDataAsync("second");
            var started = Stopwatch.StartNew();
            while (Directory.GetFiles(folder, ".*.tmp").Length == 0 && started.Elapsed.TotalSeconds < 1) Thread.Yield();

            var waited = Stopwatch.StartNew();
            var read = Store().LoadData();
            Store().SaveData("third");
            var (latest, exists) = (Store().LoadData(), OrderedFile.At(SavePath).Exists);
            waited.Stop();

            Assert.Equal(("second", "third", true), (read, latest, exists));
            Assert.InRange(waited.Elapsed.TotalSeconds, 0, 0.5);
            Frames.Run(underWay);
        }

        Frames.Step(1);
        Assert.Equal("third", File.ReadAllText(SavePath));
    }

    /// <summary>
    /// A save asked for once the workers were waited for is landed by the close. Its own job, held back here until the close is over by
    /// a pool of threads that are all busy, has nothing left to do when it comes: the data folder is no longer the game's.
    /// </summary>
    [FreshFact]
    public void A_save_that_the_close_landed_never_lands_again()
    {
        Store().SaveData("early");
        Frames.Step(1);
        App.Closed += () => Store().SaveDataAsync("late").Forget();

        var watch = FaultyDisk.WatchWrites();
        using (watch)
        {
            using (BusyPool())
            {
                App.Close();
                Assert.Equal("late", File.ReadAllText(SavePath));
            }

            Worker.Drain();
        }

        Assert.Single(watch.Calls, line => line.Contains("rename", StringComparison.Ordinal) && line.Contains($"\"{SavePath}\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// A disk that holds a rename far longer than the close waits for jobs under way. The close still ends within that wait, and names
    /// each file whose save has not landed once: the one held on the disk, and the preferences queued behind it.
    /// </summary>
    [FreshFact]
    public void The_close_ends_behind_a_disk_that_does_not_answer_and_names_what_was_not_saved()
    {
        var prefs = Path.Combine(App.DataFolder, "prefs.json");
        Store().SaveData("first");
        Frames.Step(1);
        Worker.LongestDrain = TimeSpan.FromSeconds(1);
        Fresh.ExpectError("was not saved before closing");

        string onDisk;
        using (FaultyDisk.SlowRenames(TimeSpan.FromSeconds(30)))
        {
            Store().SaveData("second");
            Prefs.SetInt("level", 5);
            App.Close();
            onDisk = File.ReadAllText(SavePath);
        }

        Assert.Equal("first", onDisk);
        var unsaved = Fresh.Logged.Where(line => line.Message.Contains("was not saved before closing", StringComparison.Ordinal))
            .Select(line => line.Message.Split(' ')[0]).Order();
        Assert.Equal([prefs, SavePath], unsaved);
    }

    /// <summary>
    /// A change that a job finishing late asks for once the close is over can never land: it fails at once and says which file it was
    /// for, instead of waiting for good for a writer that will not come. A store's save says so in its own one line, and a deletion,
    /// which has no task to carry the failure, in one warning.
    /// </summary>
    [FreshFact]
    public void A_change_asked_for_after_the_close_fails_at_once_and_names_its_file()
    {
        var other = Path.Combine(App.DataFolder, "other.json");
        Store().SaveData("kept");
        OrderedFile.At(other).Write("kept");
        Frames.Step(1);
        App.Close();
        Fresh.ExpectError("\"save.json\" was not saved: The game has closed");

        var late = OrderedFile.At(SavePath).Write("late");
        Store().SaveData("later");
        OrderedFile.At(other).Delete();

        Assert.True(late.IsFaulted);
        Assert.Contains(SavePath, late.Exception!.InnerException!.Message);
        Assert.Single(Fresh.Logged, line => line.Severity == LogSeverity.Error && line.Message.Contains(SavePath, StringComparison.Ordinal));
        Assert.Single(Fresh.Logged, line => line.Severity >= LogSeverity.Warning && line.Message.Contains(other, StringComparison.Ordinal));
        Assert.Equal(("kept", "kept"), (File.ReadAllText(SavePath), File.ReadAllText(other)));
    }

    /// <summary>A document that has landed is let go of: what the writer keeps to tell the order of changes holds no text alive.</summary>
    [FreshFact]
    public void A_text_that_has_landed_is_not_kept_in_memory()
    {
        var landed = LandALargeText(OrderedFile.At(SavePath));

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(landed.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference LandALargeText(OrderedFile file)
    {
        var text = new string('x', 1_000_000);
        Frames.Run(file.Write(text));
        Assert.Equal(text.Length, file.Length);
        return new WeakReference(text);
    }

    /// <summary>Every thread that the pool may have waits until disposed, so that no job started meanwhile can run.</summary>
    static IDisposable BusyPool()
    {
        ThreadPool.GetMaxThreads(out var most, out var ports);
        Assert.True(ThreadPool.SetMaxThreads(Environment.ProcessorCount, ports));
        var release = new ManualResetEventSlim();
        var started = new CountdownEvent(Environment.ProcessorCount);
        for (var thread = 0; thread < Environment.ProcessorCount; thread++)
        {
            ThreadPool.QueueUserWorkItem(_ =>
            {
                started.Signal();
                release.Wait();
            });
        }

        Assert.True(started.Wait(TimeSpan.FromSeconds(30)));
        return new Released(() =>
        {
            release.Set();
            ThreadPool.SetMaxThreads(most, ports);
        });
    }

    sealed class Released(Action release) : IDisposable
    {
        public void Dispose() => release();
    }

    /// <summary>Two spellings of one file share its order: a read by one gives what the other asked for, before the disk has it.</summary>
    [FreshFact]
    public void Two_spellings_of_one_file_are_one_file()
    {
        var spelling = Path.Combine(App.DataFolder, "saves", "..", "saves", ".", "save.json");
        Store().SaveData("first");
        Frames.Step(1);

        using (FaultyDisk.SlowRenames(TimeSpan.FromSeconds(1)))
        {
            var underWay = OrderedFile.At(SavePath).Write("second");

            Assert.Equal("second", OrderedFile.At(spelling).Read());
            Frames.Run(underWay);
        }
    }
}
