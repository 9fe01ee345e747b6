using System.Diagnostics;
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
            var path = file == "store" ? SavePath : prefs;
            Refuse(path, true);
            Fresh.ExpectError(file == "store" ? "was not saved" : "preferences could not be saved");

            Prefs.SetInt("level", 4);
            Prefs.Save();
            Store().SaveData("level 4");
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
    /// An older save fails at its very end, while a newer one waits for its turn: the folder that its temporary is being written in
    /// moves away. Each round gives the failure another chance to be recorded after the newer save landed.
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
            Fresh.ExpectError("was not saved");
            for (var round = 0; round < Rounds; round++)
            {
                var older = Store().SaveDataAsync(new string('o', Length));
                var started = Stopwatch.StartNew();
                while (Directory.GetFiles(folder, ".*.tmp").Length == 0 && started.Elapsed.TotalSeconds < 1) Thread.Yield();
                Directory.Move(folder, $"{folder}-{round}");
                Directory.CreateDirectory(folder);

                Store().SaveData($"newer {round}");
                Frames.Run(older);

                Assert.Equal($"newer {round}".Length, Store().LoadData().Length);
                Directory.Delete($"{folder}-{round}", recursive: true);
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
            Refuse(SavePath, true);
            Fresh.ExpectError("was not saved");

            Store().SaveData("failed");
            Refuse(SavePath, false);
        });

        Assert.Equal(20_000_000, installation.Launch(() => Store().LoadData().Length));
    }
}
