/*
 * Runs the playtest program as a child process and checks it from outside, by its answers, log,
 * files and exit code. Play starts it on the installation's data folder, writes all the commands
 * at once, closes the input and gathers the results. The folder outlives the process, so a test
 * can read afterwards what the run left there; Dispose disposes of the installation.
 */
using System.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Quadrine.Tests.Hosts;

public sealed class PlaytestProgramTests : IDisposable
{
    readonly Installation installation = new();

    public void Dispose() => installation.Dispose();

    [Fact]
    public void It_starts_the_game_answers_each_line_and_closes_at_the_end_of_input()
    {
        var (shot, frameLog) = (Path.Combine(installation.DataFolder, "a shot.png"), Path.Combine(installation.DataFolder, "frames"));
        // The empty second line gets no answer, so these four lines yield three.
        var commands = $"state\n\nwait 0.5\nshot {shot}";

        var (code, answers, _) = Play(commands, "--pref", "Coins=12", "--pref", "Name=a=b", "--frame-log", frameLog);

        Assert.Equal((0, 3), (code, answers.Length));
        Assert.Equal("0-SplashScreen", (string?)answers[0]["scene"]);
        Assert.Empty(answers[0]["errors"]!);
        Assert.True(Texture.Decode(File.ReadAllBytes(shot)) is { Width: 540, Height: 960 });
        Assert.Equal(31, File.ReadLines(frameLog).Count());
        // Preferences are read back after the process has ended, which shows that they were
        // stored. Only the first equals sign parts name from value, so "Name=a=b" gives "a=b".
        Assert.Equal((12, "a=b"), installation.Launch(() => (Prefs.GetInt("Coins"), Prefs.GetString("Name"))));
    }

    [Fact]
    public void A_failed_command_does_not_stop_the_rest_but_shows_in_the_exit_code()
    {
        var (code, answers, _) = Play("tap Nothing\nwait 0");

        Assert.Equal(1, code);
        Assert.Equal([false, true], answers.Select(answer => (bool)answer["ok"]!));
    }

    [Theory]
    [InlineData("--seed", "many")]
    [InlineData("--now", "soon")]
    [InlineData("--pref", "Coins")]
    public void A_bad_option_gets_one_line_and_exit_code_2(string option, string value)
    {
        var (code, _, log) = Play("", option, value);

        Assert.Equal(2, code);
        Assert.StartsWith(option, Assert.Single(log.TrimEnd().Split('\n')));
    }

    (int Code, JObject[] Answers, string Log) Play(string commands, params string[] options)
    {
        var start = ChildProcess.StartInfo(typeof(Driver).Assembly.Location, ["--data-dir", installation.DataFolder, .. options]);
        using var playtest = Process.Start(start)!;
        // The log is read in the background while the answers are read below. Otherwise a full
        // error pipe could block the child while this side waits for its output to end.
        var log = playtest.StandardError.ReadToEndAsync();
        playtest.StandardInput.Write(commands);
        // The end of input is what makes the program close; without it the read to the end of its
        // output would not return.
        playtest.StandardInput.Close();
        var answers = playtest.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        playtest.WaitForExit();
        return (playtest.ExitCode, [.. answers.Select(JObject.Parse)], log.Result);
    }
}
