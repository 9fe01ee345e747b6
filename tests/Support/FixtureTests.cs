/*
 * Tests the test fixture itself: the isolation of fresh tests, the ways in which a launch can
 * fail, and what passes from one launch to the next. The plain facts stay in the runner's process
 * and start children through Installation. The fresh ones are themselves run in a child, where the
 * engine is already open.
 */
using Xunit.Sdk;

namespace Quadrine.Tests;

public class FixtureTests
{
    /// <summary>
    /// Not captured by lambdas, since it is static: a launched body sees its own process's 0, not a
    /// value from here.
    /// </summary>
    static int runs;

    [FreshTheory]
    [InlineData(1, null)]
    [InlineData(2.5f, "text")]
    public async Task Each_row_has_its_own_statics_main_thread_and_clock(float seconds, string? _)
    {
        await Clock.Delay(TimeSpan.FromSeconds(seconds));

        // Were both rows run in one process, the second would count 2 here.
        Assert.Equal(1, ++runs);
        Assert.True(MainThread.IsCurrent);
        Assert.Equal(Fresh.Start.AddSeconds(seconds), Clock.UtcNow);
    }

    [Fact]
    public void A_failed_assertion_a_surprising_error_a_missing_error_an_early_exit_and_a_failure_without_words_all_fail()
    {
        using var installation = new Installation();
        string FailureOf(Action body) => Assert.ThrowsAny<XunitException>(() => installation.Launch(body)).Message;

        // The child's count is 0, so this assertion fails there and its message must come back.
        Assert.Contains("Expected: 1", FailureOf(() => Assert.Equal(1, runs)));
        Assert.Contains("surprise", FailureOf(() => Log.Error("surprise")));
        Assert.Contains("promised", FailureOf(() => Fresh.ExpectError("promised")));
        // Exit code 0 must not pass, because the body never finished.
        Assert.Contains("died", FailureOf(() => Environment.Exit(0)));
        Assert.Contains("FailException", FailureOf(() => Assert.Fail("")));
    }

    [Fact]
    public void Launches_share_folder_and_calendar_and_a_killed_one_flushes_nothing()
    {
        using var installation = new Installation();
        var note = Path.Combine(installation.DataFolder, "note");

        var (text, frames) = installation.Launch(() =>
        {
            App.Closed += () => File.WriteAllText(note, "closed");
            Frames.Wait(2);
            return ("closed", Clock.Frame);
        });
        installation.Launch(() =>
        {
            // Holds only if the second launch starts its calendar from the end that the first one
            // reported.
            Assert.Equal(Fresh.Start.AddSeconds(frames / 60), Clock.UtcNow);
            App.Closed += () => File.Delete(note);
            Installation.Kill();
        });

        // The first launch wrote the note on closing; it survives because the kill skips the
        // second launch's Closed handler, which would delete it.
        Assert.Equal(text, File.ReadAllText(note));
    }

    /// <summary>What the disk watcher saw is kept for the test alone: nothing of it stays in the machine's temporary folder.</summary>
    [FreshFact]
    public void The_disk_watcher_gives_the_calls_it_saw_and_leaves_no_file_behind()
    {
        using var temporaries = new TempFolder();
        // Must come before Watch, which creates its record in the temporary folder.
        Environment.SetEnvironmentVariable("TMPDIR", temporaries.Path);
        var (from, to) = (Path.Combine(App.DataFolder, "from"), Path.Combine(App.DataFolder, "to"));
        File.WriteAllText(from, "text");

        var watch = FaultyDisk.Watch("rename,renameat,renameat2");
        // Calls stays empty until disposal stops the tracer and reads the record.
        using (watch) File.Move(from, to);

        Assert.Contains(watch.Calls, call => call.Contains($"\"{to}\"", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(temporaries.Path));
    }
}
