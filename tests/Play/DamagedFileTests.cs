using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.GamePersistenceModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.SagaModule.States;
using Ironfern.Scenes.Lobby;
using Ironfern.ScoreModule.States;
using Ironfern.SettingsModule.States;
using Zandrel;

namespace Quadrine.Tests.Play;

/// <summary>
/// A player's files can be damaged by a full disk, a crash of the machine or a meddling hand. Whatever one file holds, the game must
/// start, put that file aside, and keep what every other file holds.
/// </summary>
public class DamagedFileTests
{
    /// <summary>What a returning player would miss, and the file that keeps each part of it.</summary>
    sealed record Progress(int BestScore, int Level, bool Music, bool ClassicSave)
    {
        public static Progress Now => new(
            ScoreState.BestEverScore,
            JourneyState.CurrentLevelIndex,
            SettingsState.SettingsData.musicEnabled,
            GamePersistenceState.HasClassicSessionData);

        /// <summary>The same, but for what the damaged file itself kept.</summary>
        public Progress Without(string file) => file switch
        {
            "user-score.json" => this with { BestScore = 0 },
            "user-settings.json" => this with { Music = true },
            GamePersistenceState.ClassicDataServiceFilename => this with { ClassicSave = false },
            _ => this,
        };
    }

    /// <summary>Set it to damage every file in every way, which takes some minutes.</summary>
    const string EveryDamage = "QUADRINE_EVERY_DAMAGE";

    static readonly Func<byte[], byte[]>[] Damages =
    [
        _ => [],
        bytes => bytes[..(bytes.Length / 2)],
        bytes => [.. bytes.Select((_, index) => (byte)(index * 37 % 251))],
        _ => "[1, 2, 3]"u8.ToArray(),
    ];

    /// <summary>
    /// Not the engine's own files (the lock, the log and the bundle cache, whose damage the bundle tests cover), nor the pieces cut from
    /// a puzzle's picture, which are cut again from its bundle.
    /// </summary>
    static bool IsPlayerFile(string path) =>
        Path.GetFileName(path) is not (".lock" or "quadrine.log") && !path.Contains("Cache") && !path.EndsWith(".damaged")
        && !path.EndsWith("-masked.png");

    /// <summary>A file that nothing could bring back, unlike the copies of what the server sends, which are simply fetched again.</summary>
    static bool KeepsProgress(string name) =>
        name.StartsWith("user-") || name.EndsWith("-session-data.json") ||
        name is "prefs.json" or "player-saga-progress.json" or "iq-puzzle-progression.json" or "special-shapes.json";

    /// <summary>Set aside when damaged: the files that keep progress, and those of the SDK's own stores.</summary>
    static bool IsSetAside(string relative) =>
        KeepsProgress(Path.GetFileName(relative)) || relative.StartsWith("SimpleStorage" + Path.DirectorySeparatorChar);

    [Fact]
    public void Each_damaged_file_is_set_aside_and_every_other_file_keeps_its_progress()
    {
        using var installation = new Installation();
        installation.Launch(WinALevelWithTheMusicOff);
        var before = installation.Launch(LeaveAClassicGame);
        var baseline = Path.Combine(Path.GetTempPath(), $"baseline-{Guid.NewGuid():N}");
        Copy(installation.DataFolder, baseline);
        try
        {
            var files = Directory.GetFiles(baseline, "*", SearchOption.AllDirectories).Where(IsPlayerFile).Order().ToList();
            Assert.Contains(files, file => file.EndsWith(GamePersistenceState.ClassicDataServiceFilename));

            // The short form gives each file one kind of damage, in turn; the long form gives it all of them.
            var everyDamage = Environment.GetEnvironmentVariable(EveryDamage) is not null;
            var trials = files.SelectMany((file, index) => everyDamage
                ? Enumerable.Range(0, Damages.Length).Select(kind => (file, turn: kind))
                : [(file, turn: index)]);

            List<string> faults = [];
            foreach (var (file, turn) in trials)
            {
                var relative = Path.GetRelativePath(baseline, file);
                var damage = Damages[turn % Damages.Length];
                Directory.Delete(installation.DataFolder, recursive: true);
                Copy(baseline, installation.DataFolder);
                var target = Path.Combine(installation.DataFolder, relative);
                File.WriteAllBytes(target, damage(File.ReadAllBytes(target)));

                var name = Path.GetFileName(relative);
                try
                {
                    var after = installation.Launch(() => StartAgain(name));
                    var expected = before.Without(name);
                    if (after != expected) faults.Add($"{relative} (damage {turn % Damages.Length}): {after} in place of {expected}");
                    if (IsSetAside(relative) && turn % Damages.Length > 0 && !File.Exists(target + ".damaged")) faults.Add($"{relative} (damage {turn % Damages.Length}): not set aside");
                }
                catch (Exception failure)
                {
                    faults.Add($"{relative} (damage {turn % Damages.Length}): {string.Join(" | ", failure.Message.Split('\n').Take(3))}");
                }
            }

            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            Directory.Delete(baseline, recursive: true);
        }
    }

    /// <summary>
    /// Folders of saves and the queue of events that stand in the way, as a meddling hand or another build may leave them. Each is set
    /// aside with one warning, and the game saves afresh in its place.
    /// </summary>
    [FreshFact]
    public void What_stands_where_a_save_folder_or_the_event_queue_goes_is_set_aside_with_one_warning_each()
    {
        string[] files = [GamePersistenceState.DataServiceDirName, "player-saga"];
        const string Queue = "qrb_analytics_binary_queue";
        foreach (var file in files) File.WriteAllText(Path.Combine(App.DataFolder, file), "theirs");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(App.DataFolder, Queue)).FullName, "left.txt"), "theirs");

        Rounds.Launch();
        Rounds.OpenLevel();
        Driver.Autoplay(200);
        Frames.Wait(8);
        Driver.TapWhenReady("Home");
        Rounds.StartWith("PlayClassic");
        Driver.Autoplay(6);
        Frames.Wait(1);

        foreach (var obstacle in files.Append(Queue).Select(name => Path.Combine(App.DataFolder, name)))
        {
            var lines = Fresh.Logged.Where(line => line.ToString().Contains(obstacle)).ToList();
            Assert.True(lines is [{ Severity: LogSeverity.Warning }], $"{obstacle}:\n{string.Join("\n", lines)}");
        }

        foreach (var file in files) Assert.Equal("theirs", File.ReadAllText(Path.Combine(App.DataFolder, file + ".damaged")));
        Assert.Equal("theirs", File.ReadAllText(Path.Combine(App.DataFolder, Queue + ".damaged", "left.txt")));
        Assert.True(GamePersistenceState.HasClassicSessionData);
        Assert.True(File.Exists(Path.Combine(App.DataFolder, "player-saga", "player-saga-progress.json")));
        Assert.True(new FileInfo(Path.Combine(App.DataFolder, Queue)).Length > BinaryQueue.HeaderSize);
        Assert.Empty(Directory.GetFiles(App.DataFolder, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>The number on the lobby's button, the level that it starts and the saga's number, and the same after that level is won.</summary>
    sealed record Agreement(int Button, int Played, int Saga, int ButtonAfterWin, int SavedAfterWin);

    /// <summary>The journey's file and the saga's both know how far the player has come: losing either must not split the two.</summary>
    [Theory]
    [InlineData("user-journey-data.json")]
    [InlineData("player-saga/player-saga-progress.json")]
    public void Without_its_journey_or_saga_file_the_lobby_button_the_level_played_and_the_saved_level_agree(string file)
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            Rounds.Launch();
            JourneyState.CurrentLevelIndex = 6;
            Frames.Wait(1);
        });
        var path = Path.Combine(installation.DataFolder, file);
        File.WriteAllText(path, "{\"journeys\":[{");

        var agreement = installation.Launch(() =>
        {
            Fresh.AllowError(Path.GetFileName(file));
            Fresh.AllowError("deserialize");
            Rounds.Launch();
            var button = LevelOnTheButton();
            Driver.TapWhenReady("PlayJourney");
            Driver.UntilBank();
            var (played, saga) = (JourneyState.CurrentLevelIndex + 1, SagaState.GetLevelIdx() + 1);
            GameEvents.ForceGameSuccess?.Invoke();
            Driver.UntilButton("NextLevel");
            Driver.TapWhenReady("Home");
            Driver.UntilScene(LobbyScene.Name);
            Frames.Wait(6);
            return new Agreement(button, played, saga, LevelOnTheButton(), JourneyState.CurrentLevelIndex + 1);
        });
        var afterRestart = installation.Launch(() =>
        {
            Rounds.Launch();
            return (LevelOnTheButton(), JourneyState.CurrentLevelIndex + 1);
        });

        Assert.True(File.Exists(path + ".damaged"));
        var level = agreement.Button;
        Assert.Equal(new Agreement(level, level, level, level + 1, level + 1), agreement);
        Assert.Equal((level + 1, level + 1), afterRestart);
    }

    static int LevelOnTheButton()
    {
        const string Prefix = "Play Level ";
        Frames.Until(() => Sight.Texts.Any(text => text.StartsWith(Prefix)), what: "the level on the lobby's button");
        return int.Parse(Sight.Texts.First(text => text.StartsWith(Prefix))[Prefix.Length..]);
    }

    static void WinALevelWithTheMusicOff()
    {
        Rounds.Launch();
        Driver.Tap("Settings");
        Driver.Tap("Music");
        Driver.Press(Key.Escape);
        Rounds.OpenLevel();
        Driver.Autoplay(200);
        Frames.Wait(8);
    }

    static Progress LeaveAClassicGame()
    {
        Rounds.Launch();
        Rounds.StartWith("PlayClassic");
        Driver.Autoplay(12);
        Frames.Wait(1);
        return Progress.Now;
    }

    /// <summary>The lobby opens, a classic game can be played, and the damaged file has made way for a fresh one.</summary>
    static Progress StartAgain(string damaged)
    {
        Fresh.AllowError(damaged);
        Fresh.AllowError(Path.GetFileNameWithoutExtension(damaged));
        foreach (var sign in new[] { "Json", "deserialize", "not a journey document", "is not present in config" }) Fresh.AllowError(sign);
        Rounds.Launch();
        var progress = Progress.Now;
        Rounds.StartWith(progress.ClassicSave ? "ContinueClassic" : "PlayClassic");
        Assert.Equal(3, Driver.Autoplay(3));
        return progress;
    }

    static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
