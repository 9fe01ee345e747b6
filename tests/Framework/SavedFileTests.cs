/*
 * Checks that saved text survives races, kills, failed writes, bad names and damage, and that
 * client settings persist between launches. Tests within one process make several stores over the
 * same file, which have to agree on its latest content. Where the end of the process matters, an
 * Installation launches the game's code, lets it exit or kills it, and a later launch reads what
 * the disk kept. Frames are stepped before the disk is inspected, so that work left over from a
 * save or clear can finish.
 */
using Mossgrove.Common.Config;
using Mossgrove.Services;

namespace Quadrine.Tests.Framework;

public class SavedFileTests
{
    const string FileName = "save.json";

    static string FilePath => Path.Combine(App.DataFolder, "saves", FileName);

    static PersistentJsonService NewStore() => new("saves", FileName);

    [FreshFact]
    public async Task The_latest_save_or_clear_wins_over_slower_writes_even_from_another_service()
    {
        // The calls start in order with ever shorter texts, from 90,000 characters down to 90,000
        // / 30 = 3000. The newest is also the quickest to write, so a slow older write that landed
        // last would show by its length.
        Task<bool[]> StartWrites() =>
            Task.WhenAll(Enumerable.Range(1, 30).Select(n => NewStore().SaveDataAsync(new string('x', 90_000 / n))));

        var writes = StartWrites();
        // The writes may still be running, yet a new store already has to see the newest text.
        Assert.Equal(3000, NewStore().LoadData().Length);
        // An overtaken write reports success too, though its text is not what stays in the file.
        Assert.DoesNotContain(false, await writes);
        Assert.Equal(3000, new FileInfo(FilePath).Length);

        writes = StartWrites();
        NewStore().SaveData("last");
        await writes;
        Assert.Equal("last"u8.ToArray(), File.ReadAllBytes(FilePath));

        writes = StartWrites();
        NewStore().Clear();
        await writes;
        Frames.Step(1);
        // No file at all may remain, so leftovers of the overtaken writes would fail here as well.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(FilePath)!));
    }

    [Fact]
    public void A_kill_in_mid_save_leaves_a_whole_file_and_a_normal_exit_finishes_the_save()
    {
        // Large enough for the kill to arrive while the text is being written.
        const int Length = 60_000_000;
        using var installation = new Installation();
        // Nothing awaits this save: the next launch finds "old" only if the normal exit waited for
        // it.
        installation.Launch(() => NewStore().SaveDataAsync("old").Forget());

        installation.Launch(() =>
        {
            Assert.Equal("old", NewStore().LoadData());
            NewStore().SaveDataAsync(new string('n', Length)).Forget();
            // Spins while the folder holds nothing but the 3 bytes of "old". The first sign of the
            // new save, a second file or another length, ends the loop, and the kill follows at
            // once.
            var folder = new DirectoryInfo(Path.GetDirectoryName(FilePath)!);
            while (folder.GetFiles() is [{ Length: 3 }]) Thread.Yield();
            Installation.Kill();
        });

        // Either the old text or the new one, whole; a length in between would be a torn file.
        Assert.Contains(installation.Launch(() => NewStore().LoadData().Length), new[] { 3, Length });
    }

    [FreshFact]
    public async Task A_save_to_a_read_only_file_is_reported_and_loses_nothing()
    {
        var store = NewStore();
        Assert.True(store.SaveData("kept"));
        Frames.Step(1);
        File.SetAttributes(FilePath, FileAttributes.ReadOnly);
        Fresh.ExpectError("was not saved");

        store.SaveData("lost");
        Frames.Step(2);
        // SaveData gives its caller no word of this failure here, so the log has to name the file.
        // The async form reports it through its result as well.
        Assert.Contains(Fresh.Logged, line => line.Message.Contains($"\"{FileName}\" was not saved", StringComparison.Ordinal));
        Assert.False(await store.SaveDataAsync("lost"));

        Assert.Equal("kept", File.ReadAllText(FilePath));
        // Windows refuses to delete a read-only file, so the attribute must not outlast the test.
        File.SetAttributes(FilePath, FileAttributes.Normal);
    }

    /// <summary>
    /// A read-only file stands for a full disk: its writes fail until the player makes room, here before the game closes. A clear after
    /// that drops the failed text even when its deletion fails too, which leaves the file as it was.
    /// </summary>
    [Theory]
    [InlineData("", "latest")]
    [InlineData("cleared", "")]
    [InlineData("not deleted", "kept")]
    public void A_save_that_failed_reaches_the_disk_at_the_close_unless_the_file_was_cleared_since(string clear, string onDisk)
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            var store = NewStore();
            store.SaveData("kept");
            Frames.Step(1);
            File.SetAttributes(FilePath, FileAttributes.ReadOnly);
            Fresh.ExpectError("was not saved");

            store.SaveData("earlier");
            // The launched code is not async, so Frames.Run carries the save to its result here.
            Assert.False(Frames.Run(store.SaveDataAsync("latest")));
            // The store goes on serving the unsaved text while the disk still has the older one.
            Assert.Equal(("latest", "kept"), (store.LoadData(), File.ReadAllText(FilePath)));

            // Now there is room again. Without a clear, nothing more is asked of the store, so
            // only the close can bring "latest" to the disk.
            File.SetAttributes(FilePath, FileAttributes.Normal);
            if (clear == "cleared") store.Clear();
            if (clear == "not deleted")
            {
                // Whether the store throws or logs the failed deletion is its own affair; what the player gets back is not.
                using (FaultyDisk.FailDeletions())
                {
                    _ = Record.Exception(store.Clear);
                    // Stepped inside the using block, so that a deletion put off to a later frame
                    // meets the fault too.
                    Frames.Step(1);
                }

                // The failed clear has still dropped "latest", so the store falls back to what the
                // file holds.
                Assert.Equal("kept", store.LoadData());
            }
        });

        // A new launch has nothing pending from the last one, so it shows what the close really
        // left on disk.
        Assert.Equal(onDisk, installation.Launch(() => NewStore().LoadData()));
    }

    [FreshFact]
    public void A_file_name_cannot_lead_out_of_the_folder()
    {
        var outside = Path.Combine(App.DataFolder, "outside.json");
        File.WriteAllText(outside, "untouched");
        var store = NewStore();
        // Saved under the valid name first, to show at the end that a refused name does not fall
        // back on the earlier file.
        store.SaveData("mine");
        Fresh.ExpectError("not a plain file name");

        // Both kinds of slash, a full path, which Path.Combine would take in place of the folder,
        // the parent folder and no name at all. Each has to load as empty, refuse to save and
        // clear nothing.
        foreach (var name in new[] { "../outside.json", @"..\outside.json", outside, "..", "" })
        {
            store.SetFileName(name);
            Assert.Equal("", store.LoadData());
            Assert.False(store.SaveData("overwritten"));
            store.Clear();
        }

        Frames.Step(1);
        Assert.Equal(("untouched", "mine"), (File.ReadAllText(outside), File.ReadAllText(FilePath)));
    }

    [FreshFact]
    public void A_damaged_file_is_set_aside_and_the_store_starts_fresh()
    {
        var store = NewStore();
        Fresh.ExpectError("is damaged");

        // Cut short, null, a list for an object, NUL characters, a list too short for the check, a
        // number beyond int, and text after the end. Most fail in reading; the empty list parses,
        // and it is the check's cells[0] that throws.
        foreach (var damage in new[] { "{\"cells\":[1,2", "null", "[]", "\0\0", "{\"cells\":[]}", "{\"level\":99999999999}", "{}{" })
        {
            store.SaveData(damage);

            Assert.Null(store.LoadJson<Save>(save => save.cells[0] > 0));
            Frames.Step(1);
            Assert.False(File.Exists(FilePath));
            // Each round replaces the set-aside copy of the round before, so just the latest
            // damage is kept.
            Assert.Equal(damage, File.ReadAllText(FilePath + ".damaged"));
        }
    }

    [FreshFact]
    public void A_seeded_store_returns_to_its_seed_when_its_file_is_missing_empty_or_damaged()
    {
        App.ContentFolder = Path.Combine(App.DataFolder, "content");
        SafeFile.Write(Path.Combine(App.ContentFolder, ContentLayout.Resources, "Data", "Seed.json"), "{\"level\":7}");
        var store = new PersistentStorageWithResourcesService("saves", FileName, "Data", "Seed");
        Fresh.ExpectError("is damaged");

        // The three ways to lose a file: missing, empty and unreadable.
        foreach (var spoil in new Action[] { store.Clear, () => store.SaveData(""), () => store.SaveData("{") })
        {
            // Level 2 goes in before each loss, so a 7 afterwards must come from the seed and not
            // from the round before.
            store.SaveJson(new Save { level = 2 });
            Assert.Equal(2, store.LoadJson<Save>()?.level);

            spoil();
            Assert.Equal(7, store.LoadJson<Save>()?.level);
            Frames.Step(1);
            // The seed is written back to the file as it stands, not just returned.
            Assert.Equal("{\"level\":7}", File.ReadAllText(FilePath));
        }
    }

    [Fact]
    public void Stored_lists_replace_initial_ones_and_a_type_name_builds_nothing()
    {
        // The cells start as [1], so appending would give [1, 5]. The "$type" entry asks the
        // reader to build a StringBuilder; it has to stay plain data, a JObject.
        var save = PlainJson.Read<Save>("""{"cells":[5],"seen":[6],"extra":{"$type":"System.Text.StringBuilder, System.Runtime"}}""")!;

        Assert.Equal([5], save.cells);
        Assert.Equal([6], save.seen);
        Assert.IsType<Newtonsoft.Json.Linq.JObject>(save.extra);
    }

    [Fact]
    public void Client_settings_are_kept_without_their_credentials_until_the_format_changes()
    {
        using var installation = new Installation();
        var path = Path.Combine(installation.DataFolder, "Settings", "ClientConfig.json");
        // Launches anew for each reading, so the value comes from the file or the default, not
        // from memory.
        float MusicVolume() => installation.Launch(() => ClientConfig.Settings.MusicVolume);

        installation.Launch(() =>
        {
            ClientConfig.Settings.MusicVolume = 0.25f;
            ClientConfig.Settings.Password = ClientConfig.Settings.AccessCodeKey = "secret";
        });
        Assert.DoesNotContain("secret", File.ReadAllText(path));
        Assert.Equal(0.25f, MusicVolume());

        // The search text must match the written JSON down to the space after the colon. Otherwise
        // nothing is replaced and the next reading is still 0.25 instead of the default 0.6.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"Version\": 1", "\"Version\": 2"));
        Assert.Equal(0.6f, MusicVolume());

        // The closing brace is missing: the 0.1 that could be read is dropped with the rest, and
        // the default returns.
        File.WriteAllText(path, "{\"Version\":1,\"MusicVolume\":0.1");
        Assert.Equal(0.6f, MusicVolume());
    }

    [Fact]
    public void A_file_where_the_settings_folder_goes_is_set_aside_and_the_settings_saved()
    {
        using var installation = new Installation();
        // A file with the folder's own name, so the folder cannot be made until it is moved.
        var inTheWay = Path.Combine(installation.DataFolder, "Settings");
        File.WriteAllText(inTheWay, "theirs");

        installation.Launch(() =>
        {
            ClientConfig.Settings.MusicVolume = 0.25f;
            ClientConfig.Settings.Nickname = "Ada";
        });

        Assert.Equal((0.25f, "Ada"), installation.Launch(() => (ClientConfig.Settings.MusicVolume, ClientConfig.Settings.Nickname)));
        Assert.Equal("theirs", File.ReadAllText(inTheWay + ".damaged"));
    }

    public sealed class Save
    {
        public readonly List<int> seen = [];
        /// <summary>
        /// Starts with an element so that a test can tell replacing from appending.
        /// </summary>
        public List<int> cells = [1];
        public int level;
        public object? extra;
    }
}
