/*
 * Runs one playtest session: options are parsed first, then the virtual clock, the app and the
 * game start in that order, and commands are served until standard input ends. Log lines go to
 * standard error, which leaves standard output to the answers. One failed command does not stop
 * the rest, but it turns the exit status to failure.
 */
using System.Globalization;
using Newtonsoft.Json;
using Quadrine.Composition;

namespace Quadrine.Playtest;

/// <summary>Plays the commands of standard input, answering each with one line of JSON.</summary>
static class Program
{
    static int Main(string[] args) => Host.Run(() =>
    {
        var (seed, now) = (Random.Shared.Next(), DateTime.UtcNow);
        List<Action> prefs = [];
        EnteredClasses? entered = null;
        var commandLine = new CommandLine();
        commandLine.Add("--seed", "N", value => seed = int.Parse(value, CultureInfo.InvariantCulture));
        commandLine.Add("--now", "TIME", value => now = ReadTime(value));
        commandLine.Add("--pref", "KEY=VALUE", value => prefs.Add(ReadPref(value)));
        commandLine.Add("--entered", "FILE", value => entered = EnteredClasses.Start(value));
        var options = commandLine.Parse(args);

        Log.Written += Console.Error.WriteLine;
        Frames.Begin(seed, now);
        App.Open(options.DataFolder);
        using var frameLog = Frames.FrameLog = FrameLog.Open(options);
        Log.Info($"To replay this run: --seed {seed} --now {now:s}");
        // Stored only once the app is open, yet before the game's first frame.
        foreach (var store in prefs) store();

        Driver.Start(options);
        var allDone = Serve();
        App.Close();
        // Comes after closing, so classes entered only during shutdown count too.
        entered?.Write();
        return allDone ? Host.Success : Host.Failure;
    });

    static bool Serve()
    {
        var allDone = true;
        while (Console.ReadLine() is { } line)
        {
            if (string.IsNullOrWhiteSpace(line)) continue;

            var answer = Interpreter.Execute(line);
            allDone &= (bool)answer["ok"]!;
            Console.WriteLine(answer.ToString(Formatting.None));
        }

        return allDone;
    }

    /// <summary>
    /// A time without an offset keeps its digits, and Frames.Begin marks it as UTC; 12:00+02:00
    /// becomes 10:00.
    /// </summary>
    static DateTime ReadTime(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);

    static Action ReadPref(string pair)
    {
        // Splits at the first equals sign only: a=b=c gives key a and text b=c.
        if (pair.Split('=', 2) is not [{ Length: > 0 } key, var text]) throw new FormatException("It is not KEY=VALUE.");

        // 7 and -7 are stored as integers, 7.5 and an empty value as strings.
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? () => Prefs.SetInt(key, number)
            : () => Prefs.SetString(key, text);
    }
}
