/*
 * Checks how the command line becomes options, and that a line it cannot use ends in a
 * UsageException whose message names the reason.
 */
using Quadrine.Composition;

namespace Quadrine.Tests.Hosts;

public class CommandLineTests
{
    [Fact]
    public void Every_shared_option_is_read()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.PathOf("settings.json"), """{ "lives": 3 }""");

        var options = new CommandLine().Parse(
            ["--data-dir", "saves", "--server", "http://127.0.0.1:81", "--settings", folder.PathOf("settings.json"), "--frame-log", "log"]);

        // The folder and the log file were given as relative paths and come back absolute,
        // resolved against the current directory.
        Assert.Equal((Path.GetFullPath("saves"), Path.GetFullPath("log")), (options.DataFolder, options.FrameLogFile));
        Assert.Equal((81, 3, false), (options.Server!.Port, (int)options.Settings!["lives"]!, options.Offline));
        Assert.True(new CommandLine().Parse(["--offline"]).Offline);
    }

    /// <summary>
    /// A line is split at its spaces into arguments. In "--data-dir --offline" the second word is
    /// therefore an option where a value should stand, and it is not taken as the folder's name.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "no option \"--fullscreen\"")]
    [InlineData("--data-dir", "needs a value")]
    [InlineData("--data-dir --offline", "needs a value")]
    [InlineData("--server ftp://example.test", "not an http")]
    [InlineData("--settings missing.json", "missing.json")]
    [InlineData("--settings /", "--settings cannot use")]
    [InlineData("--offline --server http://127.0.0.1", "exclude each other")]
    [InlineData("--server http://localhost:81", "use 127.0.0.1, not localhost")]
    public void A_wrong_line_is_refused_with_its_reason(string line, string reason) =>
        Assert.Contains(reason, Assert.Throws<UsageException>(() => new CommandLine().Parse(line.Split(' '))).Message);
}
