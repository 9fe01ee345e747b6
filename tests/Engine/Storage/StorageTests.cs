/*
 * Checks what the engine leaves on disk: preferences, the log, the claim on the data folder and
 * the temporaries of unfinished writes. The Fresh tests of preferences and the log act on a game
 * already open on App.DataFolder; the crash test instead fills a folder first and then launches a
 * game on it, and the tests of SafeFile hand it a temporary folder of their own. Most results are
 * read back from the disk, so a value that lived only in memory would not pass.
 */
namespace Quadrine.Tests.Engine;

public class StorageTests
{
    static string PrefsFile => Path.Combine(App.DataFolder, "prefs.json");

    [FreshTheory]
    [InlineData("timer")]
    [InlineData("save")]
    [InlineData("pause")]
    [InlineData("close")]
    public void Preferences_reach_the_disk_privately_and_keep_their_types(string moment)
    {
        // The same key is set as text and then as a number: the later type must replace the
        // earlier one, so that GetString below falls back to "none" and does not find "replaced".
        Prefs.SetString("count", "replaced");
        Prefs.SetInt("count", 3);
        // JSON has no literal for NaN, so this value shows that the file's format carries it some
        // other way. The date below must likewise come back letter for letter, with its offset,
        // and not as a converted time.
        Prefs.SetFloat("ratio", float.NaN);
        Prefs.SetString("date", "2027-01-06T10:00:00+02:00");
        // A second of frames writes nothing, as changes are held back until the timer or one of
        // the other three moments sends them out. Without this check, a write at every change
        // would pass too.
        Frames.Wait(1);
        Assert.False(File.Exists(PrefsFile));

        // A paused game runs no frames, and may be ended at any moment: its write goes on regardless.
        if (moment == "timer") Frames.Wait(5);
        else if (moment == "save") Prefs.Save();
        else if (moment == "pause") App.SetPaused(true);
        else App.Close();
        // This waits in real time and runs no frame, so the write has to finish without any help
        // from the loop.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(PrefsFile), TimeSpan.FromSeconds(10)));
        // Opening the file again makes the asserts below judge what was stored, not what the
        // setters left in memory.
        Prefs.Open(PrefsFile);

        Assert.Equal((3, "none"), (Prefs.GetInt("count"), Prefs.GetString("count", "none")));
        Assert.Equal((float.NaN, "2027-01-06T10:00:00+02:00"), (Prefs.GetFloat("ratio"), Prefs.GetString("date")));
        // Only the owner may read or write the file. Windows has no such mode, and asking for it
        // there throws.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PrefsFile));
    }

    /// <summary>
    /// The cases are an empty file, one cut off in the middle, and one that is whole but whose
    /// number is too large for an int.
    /// </summary>
    [FreshTheory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"a\":1,")]
    [InlineData("{\"ints\":{\"a\":99999999999999999999}}")]
    public void Damaged_preferences_are_set_aside(string text)
    {
        File.WriteAllText(PrefsFile, text);

        Prefs.Open(PrefsFile);
        Frames.Step(1);

        // Nothing is salvaged, even though the cut-off text still shows a readable 1 for "a". The
        // damaged text itself survives unchanged beside the old place, under a longer name.
        Assert.False(Prefs.Has("a"));
        Assert.Equal(text, File.ReadAllText(PrefsFile + ".damaged"));
    }

    [FreshFact]
    public void A_data_folder_that_is_in_use_or_cannot_be_made_is_refused()
    {
        var folder = App.DataFolder;

        Assert.Contains("already running", Assert.Throws<DataFolderException>(() => App.Open(folder)).Message);
        // The log is a file, so no folder can be made beneath it. That gives a failure other than
        // the one above, where the folder is fine but this very game holds it.
        var underFile = Path.Combine(folder, "quadrine.log", "data");
        Assert.Contains("cannot be used", Assert.Throws<DataFolderException>(() => App.Open(underFile)).Message);
    }

    [FreshFact]
    public void The_log_keeps_its_latest_lines_within_its_limit()
    {
        // Some 5 MB of text goes in, 500 lines of a little over 10,000 characters, so that the log
        // has to drop old lines to keep its limit.
        for (var line = 1; line <= 500; line++) Log.Info($"{new string('x', 10_000)} line {line}");
        App.Close();

        var files = new DirectoryInfo(App.DataFolder).GetFiles("*.log");
        // Two files remain, each within the limit, so the log takes at most twice
        // LogFile.SizeLimit. The newest line is in quadrine.log, and its ending is a bare line
        // feed on every system.
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, LogFile.SizeLimit));
        Assert.EndsWith("line 500\n", File.ReadAllText(Path.Combine(App.DataFolder, "quadrine.log")));
    }

    [Fact]
    public void Temporaries_of_writes_that_a_crash_cut_short_are_gone_at_the_next_start_and_nothing_else()
    {
        using var installation = new Installation();
        // A temporary's name is a dot, 32 hexadecimal digits and ".tmp", and it is swept from
        // subfolders as well as from the top.
        string[] stale = [$".{Guid.NewGuid():N}.tmp", Path.Combine("player-saga", $".{Guid.NewGuid():N}.tmp")];
        // Near misses that must stay: a dot without the digits, neither dot nor digits, 32
        // characters that are not hexadecimal, and the digits without the dot.
        string[] kept = [".notes.tmp", "a.tmp", $".{new string('z', 32)}.tmp", Path.Combine("Cache", $"{Guid.NewGuid():N}.tmp")];
        foreach (var name in stale.Concat(kept))
        {
            var path = Path.Combine(installation.DataFolder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "half");
        }

        var left = installation.Launch(() => Directory.GetFiles(App.DataFolder, "*.tmp", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(App.DataFolder, file)).Order().ToArray());

        Assert.Equal(kept.Order(), left);
    }

    /// <summary>Links that a player or another program put in the data folder: one out of it, and two that loop back into it.</summary>
    [FreshFact]
    public void The_sweep_of_temporaries_follows_no_link_and_ends()
    {
        using var outside = new TempFolder();
        using var data = new TempFolder();
        var theirs = outside.PathOf($".{Guid.NewGuid():N}.tmp");
        var ours = data.PathOf(Path.Combine("player-saga", $".{Guid.NewGuid():N}.tmp"));
        Directory.CreateDirectory(Path.GetDirectoryName(ours)!);
        File.WriteAllText(theirs, "theirs");
        File.WriteAllText(ours, "half");
        Directory.CreateSymbolicLink(data.PathOf("elsewhere"), outside.Path);
        // Followed, this link would lead from player-saga to the top and into player-saga again,
        // without end.
        Directory.CreateSymbolicLink(data.PathOf(Path.Combine("player-saga", "back")), data.Path);
        Directory.CreateSymbolicLink(data.PathOf("again"), data.Path);

        // The sweep runs as a task so that an endless one fails the assert after 20 seconds and
        // does not hang the whole run.
        var sweep = Task.Run(() => SafeFile.ClearTemporaries(data.Path));

        Assert.True(sweep.Wait(TimeSpan.FromSeconds(20)), "The sweep went round the links' loop.");
        Assert.Equal((true, false), (File.Exists(theirs), File.Exists(ours)));
        Assert.True(Directory.Exists(data.PathOf("again")));
    }

    /// <summary>The sweep runs on a thread that, as any player's program does, has no right to list a folder that its owner shut.</summary>
    [FreshFact]
    public void A_folder_in_the_data_folder_that_cannot_be_listed_gives_one_warning()
    {
        if (!OperatingSystem.IsLinux()) return;

        using var data = new TempFolder();
        var ours = data.PathOf($".{Guid.NewGuid():N}.tmp");
        File.WriteAllText(ours, "half");
        // Two shut folders are needed to show that the single warning is for the sweep, not for
        // each folder.
        foreach (var name in new[] { "shut", "also-shut" })
        {
            Directory.CreateDirectory(data.PathOf(name));
            File.SetUnixFileMode(data.PathOf(name), UnixFileMode.None);
        }

        // The rights are dropped on a thread that ends with the sweep, and the test goes on with
        // its own thread.
        var sweep = new Thread(() =>
        {
            Unprivileged.DropFileRights();
            SafeFile.ClearTemporaries(data.Path);
        });
        sweep.Start();
        sweep.Join();
        // The folders are opened again after the join, as they must stay shut during the sweep,
        // and before the asserts, so that the temporary folder can be cleared even when one of
        // them fails.
        foreach (var name in new[] { "shut", "also-shut" }) File.SetUnixFileMode(data.PathOf(name), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        Assert.False(File.Exists(ours));
        var warning = Assert.Single(Fresh.Logged, entry => entry.Severity == LogSeverity.Warning);
        Assert.Contains("cannot all be deleted", warning.Message);
    }

    [Fact]
    public void A_failed_write_leaves_nothing_behind()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.PathOf("taken"));

        // A folder already has the name, so the text cannot be put there as a file. GetFiles below
        // does not count that folder, but would show a temporary left by the attempt.
        Assert.True(SafeFile.IsFileError(Record.Exception(() => SafeFile.Write(folder.PathOf("taken"), "text"))));
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    /// <summary>
    /// The first flag says that the name is a single plain one, the second that the path stays
    /// below "store". "a/b" is only the latter. The empty name and "." would mean the store itself
    /// and are refused, "..\\b" is refused even where a backslash is an ordinary character, and
    /// "../store-2/b" would get past a check that only compared the beginning of the path.
    /// </summary>
    [Theory]
    [InlineData("journey-5.v3", true, true)]
    [InlineData("a/b", false, true)]
    [InlineData("", false, false)]
    [InlineData(".", false, false)]
    [InlineData("..", false, false)]
    [InlineData("a/../../b", false, false)]
    [InlineData("..\\b", false, false)]
    [InlineData("../store-2/b", false, false)]
    [InlineData("/etc/passwd", false, false)]
    [InlineData("a\0", false, false)]
    public void Names_from_outside_stay_in_their_folder(string name, bool plain, bool inside) =>
        Assert.Equal((plain, inside), (SafeFile.IsPlainName(name), SafeFile.Inside("store", name) is not null));
}
