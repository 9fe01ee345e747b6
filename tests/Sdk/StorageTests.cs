/*
 * Checks the stores, encrypted files and preferences that keep a player's data on disk. Most tests
 * write through a store or put a file where `FilePathForKey` says, start the storage or step a
 * frame, and then compare both the loaded value and the files left in the folder. Where a test
 * starts the storage itself, `SDKCore.InitSdkObject` comes before `Storage.Init`. The test that
 * needs a real kill runs its steps in child processes that share one installation.
 */
using Zandrel;
using Zandrel.AssetBundles.Internal;

namespace Quadrine.Tests.Sdk;

public class StorageTests
{
    /// <summary>A temporary that a kill or a full disk leaves behind is the engine's, which the next start sweeps.</summary>
    [FreshTheory]
    [InlineData("{}")]
    [InlineData("""{"json_move_serialized_files":false}""")]
    public void A_save_leaves_nothing_beside_its_file_whatever_the_settings_say(string overrides)
    {
        SDK.RemoteConfig.SetLocalOverrides(overrides);
        var path = Path.Combine(App.DataFolder, "SimpleStorage", "a", "b.json");

        Storage.Lifetime.Save("a/b", 12345);
        // The second value is shorter than the first, so the byte comparison below would show any
        // tail of the old text left in the file.
        Storage.Lifetime.Save("a/b", 5);
        Frames.Step(1);

        Assert.Equal("""{"value":5,"savedAt":"2027-01-06T10:00:00Z"}"""u8.ToArray(), File.ReadAllBytes(path));
        Assert.Equal(5, Storage.Lifetime.Load("a/b", 1));
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [FreshFact]
    public void The_temporaries_that_the_stores_once_left_beside_their_files_are_swept_at_the_start()
    {
        string[] left = [Storage.Lifetime.FilePathForKey("manifest_cache") + ".temp", Storage.Session.FilePathForKey("a/b") + ".temp"];
        // This is a real key that happens to end in `.temp`. Its file has the store's own
        // extension after that, so the sweep must leave it alone.
        var kept = Storage.Lifetime.FilePathForKey("notes.temp");
        foreach (var path in left.Append(kept)) SafeFile.Write(path, "");

        SDKCore.InitSdkObject();
        Storage.Init();

        Assert.Equal((false, false, true), (File.Exists(left[0]), File.Exists(left[1]), File.Exists(kept)));
    }

    /// <summary>
    /// The sweep runs as a player's program does, without the right to pass over a file's permissions: a store with a folder that
    /// cannot be listed and one with a temporary that cannot be deleted are each told of, and the other stores are still swept.
    /// </summary>
    [FreshFact]
    public void The_sweep_of_the_stores_goes_past_what_it_cannot_list_or_delete_and_says_so()
    {
        // Unix file modes and dropped rights are needed here, so on other systems the test passes
        // without checking anything.
        if (!OperatingSystem.IsLinux()) return;

        var stuck = Storage.Lifetime.FilePathForKey("kept/a") + ".temp";
        var swept = Storage.Session.FilePathForKey("b") + ".temp";
        var shut = Path.Combine(Storage.Daily.SavePath, "shut");
        foreach (var path in new[] { stuck, swept, Path.Combine(shut, "c.json.temp") })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "");
        }

        var locked = Path.GetDirectoryName(stuck)!;
        // Deleting a file needs write permission on its folder. Without it this folder can be
        // listed but not emptied, while the next one, with no permissions, cannot even be listed.
        File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        File.SetUnixFileMode(shut, UnixFileMode.None);
        // The rights are dropped on a separate thread that ends with the sweep, so the test's own
        // thread can go on to restore the folders. `Join` holds the checks back until the sweep is
        // over.
        var sweep = new Thread(() =>
        {
            Unprivileged.DropFileRights();
            Storage.ClearOwnTemporaries();
        });
        sweep.Start();
        sweep.Join();
        // The permissions come back before the first assertion, so that the files can be looked up
        // and a failure does not leave locked folders behind.
        foreach (var folder in new[] { locked, shut }) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        Assert.Equal((true, false), (File.Exists(stuck), File.Exists(swept)));
        var warnings = Fresh.Logged.Where(entry => entry.Severity == LogSeverity.Warning).Select(entry => entry.Message).ToList();
        // One warning for each hindered store, naming its folder. The session store, which had no
        // obstacle, adds none.
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, warning => warning.Contains(Storage.Lifetime.SavePath, StringComparison.Ordinal));
        Assert.Contains(warnings, warning => warning.Contains(Storage.Daily.SavePath, StringComparison.Ordinal));
    }

    /// <summary>
    /// The stores that the SDK's services read at the start or on first use: the settings last downloaded, the bundles' config and the
    /// bundles' manifests. Each that is damaged is told of in the one warning that sets it aside, with no error line and no stack.
    /// </summary>
    [FreshTheory]
    [InlineData("QRBAnalytics/remote_config")]
    [InlineData("asset_bundle_config")]
    [InlineData("asset_bundle_manifest_cache")]
    public async Task A_damaged_store_of_the_SDK_is_set_aside_with_one_warning_naming_it(string key)
    {
        var path = Storage.Lifetime.FilePathForKey(key);
        SafeFile.Write(path, "{");

        // The manifest cache is read on first use and not at the start, so a manifest has to be
        // requested. It must still arrive although the cache is damaged.
        if (key == "asset_bundle_manifest_cache")
        {
            Tests.FakeServer.Mount(200, "1\nCRC: 77\n\n\n\nHash: ab"u8.ToArray());
            Assert.NotNull(await AssetBundleManifestManager.GetManifest("https://elsewhere.test/bundle"));
        }
        else PathServer.StartSdk();
        Frames.Step(2);

        Assert.Equal([$"Warning: {path} is damaged and was set aside."], Fresh.Logged.Where(line => line.Severity > LogSeverity.Info).Select(line => line.ToString()));
        // The damaged text is kept under a new name, not thrown away.
        Assert.Equal("{", File.ReadAllText(path + ".damaged"));
    }

    /// <summary>A file that cannot be read is told of as every other player's file is: in the one warning that sets it aside.</summary>
    [FreshTheory]
    [InlineData("null", 1, false)]
    [InlineData("{}", 0, false)]
    [InlineData("{", 1, true)]
    [InlineData("[1, 2, 3]", 1, true)]
    public void A_damaged_file_never_throws_and_one_that_cannot_be_read_is_set_aside_with_one_warning(string text, int value, bool setAside)
    {
        // `null` parses but holds no entry, so the caller's 1 is returned. `{}` is an entry
        // without a value and gives the `int` default, 0. Both files stay in place; only text that
        // cannot be read as an entry is moved aside.
        var path = Storage.Lifetime.FilePathForKey("key");
        SafeFile.Write(path, text);

        Assert.Equal(value, Storage.Lifetime.Load("key", 1));
        Frames.Step(1);
        Assert.Equal((!setAside, setAside), (File.Exists(path), File.Exists(path + ".damaged")));
        if (setAside) Assert.Equal(text, File.ReadAllText(path + ".damaged"));
        Assert.Equal(setAside ? [$"Warning: {path} is damaged and was set aside."] : [], Fresh.Logged.Where(line => line.Severity > LogSeverity.Info).Select(line => line.ToString()));
    }

    [FreshFact]
    public void A_key_from_the_server_cannot_reach_another_file()
    {
        Fresh.ExpectError("leads out of its folder");
        Storage.Lifetime.Save("mine", 5);

        // The keys climb out of the store, climb and come back to another key's file, and name an
        // absolute path, which `Path.Combine` would take in place of the folder. Writing and
        // deleting throw, but loading gives the default: 1, and not the 5 saved under `mine`.
        foreach (var key in new[] { "limits/../../prefs", "limits/../mine", Path.Combine(App.DataFolder, "prefs") })
        {
            Assert.Throws<ArgumentException>(() => Storage.Lifetime.Save(key, 2));
            Assert.Throws<ArgumentException>(() => Storage.Lifetime.Delete(key));
            Assert.Equal(1, Storage.Lifetime.Load(key, 1));
        }
    }

    [FreshFact]
    public void Local_midnight_empties_the_daily_store_and_no_other()
    {
        // Thirteen hours ahead, the start at 10:00 UTC is 23:00 local time. The last check, 22
        // hours earlier, was at 01:00 on the same local day but on the previous UTC day, so a
        // check by UTC would empty the store too early.
        Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(13), null, null);
        PrefsEx.SetDateTime("QRB_Storage_LastTimeChecked", Clock.Now.AddHours(-22));
        StorageContainer[] stores = [Storage.Daily, Storage.Session, Storage.Lifetime];
        foreach (var store in stores) store.Save("key", 5);

        SDKCore.InitSdkObject();
        Storage.Init();
        Assert.Equal(5, Storage.Daily.Load("key", 0));

        // One hour later it is local midnight, and the running program must notice this without
        // another `Storage.Init`.
        Frames.Skip(TimeSpan.FromHours(1));
        Frames.Wait(1);
        Assert.Equal([0, 5, 5], stores.Select(store => store.Load("key", 0)));
    }

    [Fact]
    public void What_a_new_day_stores_after_emptying_its_store_outlives_a_kill()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            // Yesterday's date is saved to disk, so the first launch empties the store on
            // starting. If the new date were lost in the kill, the second launch would find
            // yesterday again, empty the store once more and return 0 in place of 5.
            PrefsEx.SetDateTime("QRB_Storage_LastTimeChecked", Clock.Now.AddDays(-1));
            Prefs.Save();
            Storage.Daily.Save("key", 1);
            SDKCore.InitSdkObject();
            Storage.Init();
            Storage.Daily.Save("key", 5);
            Frames.Wait(1);
            // `Kill` ends the process without pausing, quitting or flushing, so only what was
            // already written survives.
            Installation.Kill();
        });

        Assert.Equal(5, installation.Launch(() =>
        {
            SDKCore.InitSdkObject();
            Storage.Init();
            Frames.Wait(1);
            return Storage.Daily.Load("key", 0);
        }));
    }

    [FreshFact]
    public void An_encrypted_file_reads_back_only_under_its_own_key()
    {
        var path = Path.Combine(App.DataFolder, "secret");
        JSON.SerializeToEncryptedFile(path, "fifteen lettérs and some");
        Frames.Step(1);

        // The length is the leading byte, 1, and 32 bytes after it. The accented letter checks
        // that text outside ASCII survives the round trip.
        Assert.Equal((33, 1), (File.ReadAllBytes(path).Length, File.ReadAllBytes(path)[0]));
        Assert.Equal("fifteen lettérs and some", JSON.DeserializeFromEncryptedFile(path, "default"));

        Fresh.ExpectError("Failed to deserialize encrypted json file");
        Fresh.AllowError("Exception");
        // The key depends on the bundle id, so after this change the same file can no longer be
        // decrypted and the default is returned with an error logged.
        JSON.SetUnitTestBundleId("another.app");
        Assert.Equal("default", JSON.DeserializeFromEncryptedFile(path, "default"));

        // An empty file has not even the leading byte, and reading it must give null and not
        // throw.
        File.WriteAllBytes(path, []);
        Assert.Null(JSON.ReadEncryptedFile(path));
    }

    [FreshFact]
    public void Preferences_keep_rich_values_and_fall_back_when_damaged()
    {
        Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(2), null, null);
        // A time with no zone of its own is taken as local, so 12:00 two hours east is stored as
        // 10:00 UTC.
        PrefsEx.SetDateTime("date", new DateTime(2027, 1, 6, 12, 0, 0));
        PrefsEx.SetDecimal("decimal", 0.015m);
        PrefsEx.SetObject("object", new[] { 1, 2 });
        Assert.Equal("2027-01-06T10:00:00.0000000Z", Prefs.GetString("date"));
        Assert.Equal((Fresh.Start, 0.015m), (PrefsEx.GetDateTime("date"), PrefsEx.GetDecimal("decimal")));
        Assert.Equal([1, 2], PrefsEx.GetObject<int[]>("object")!);

        // This text is no date, decimal or JSON, so each getter returns the default it was given.
        // The decimal's default is passed as text.
        Prefs.SetString("damaged", "{x");
        Fresh.ExpectError("Failed to deserialize json from LocalStore for key \"damaged\"");
        Fresh.AllowError("Exception");
        Assert.Equal((Fresh.Start, 1.5m), (PrefsEx.GetDateTime("damaged", Fresh.Start), PrefsEx.GetDecimal("damaged", "1.5")));
        Assert.Equal([7], PrefsEx.GetObject<int[]>("damaged", [7])!);

        // The target key already has a value, so it keeps its 0.015 and the old key is simply
        // removed.
        PrefsEx.RenameStringKey("damaged", "decimal");
        Assert.Equal(("0.015", false), (Prefs.GetString("decimal"), Prefs.Has("damaged")));
    }
}
