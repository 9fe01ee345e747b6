/*
 * Turns a host's arguments into an Options record. The constructor registers the shared options in
 * a table, a host can register more through Add, and Parse then looks up each name and runs that
 * option's callback, which here writes into the one Options instance that Parse returns. Add has
 * to come before Parse, which refuses a name that the table lacks.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quadrine.Composition;

/// <summary>Reads the options that all hosts share, and those that one host adds.</summary>
public sealed class CommandLine
{
    readonly Options options = new();
    /// <summary>
    /// Keeps the order of registration, in which the message about an unknown option lists them.
    /// </summary>
    readonly OrderedDictionary<string, Option> known = [];

    public CommandLine()
    {
        Add("--data-dir", "DIR", value => options.DataFolder = Path.GetFullPath(value));
        Add("--server", "URL", value => options.Server = ReadAddress(value));
        Add("--offline", null, _ => options.Offline = true);
        Add("--settings", "FILE", value => options.Settings = JObject.Parse(File.ReadAllText(value)));
        Add("--frame-log", "FILE", value => options.FrameLogFile = Path.GetFullPath(value));
    }

    /// <param name="valueName">Null for a switch, which takes no value.</param>
    /// <param name="take">Refuses a value by throwing a <see cref="FormatException"/>.</param>
    public void Add(string name, string? valueName, Action<string> take) => known.Add(name, new Option(name, valueName, take));

    /// <exception cref="UsageException">An option is unknown, or its value is missing or bad.</exception>
    public Options Parse(IEnumerable<string> arguments)
    {
        // A queue lets an option take its value from the same sequence: "--server URL --offline"
        // is used up in two rounds, not three.
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var name))
        {
            if (!known.TryGetValue(name, out var option))
                throw new UsageException($"There is no option \"{name}\". The options are {string.Join(", ", known.Values)}.");

            Apply(option, option.ValueName is null ? "" : ValueFor(option, rest));
        }

        // Checked after the loop, so that the order of the two options does not matter.
        if (options is { Offline: true, Server: not null }) throw new UsageException("--offline and --server exclude each other.");
        return options;
    }

    /// <summary>
    /// A value that starts with "--" counts as missing, so "--data-dir --offline" is refused
    /// instead of naming a folder "--offline".
    /// </summary>
    static string ValueFor(Option option, Queue<string> rest) => rest.TryDequeue(out var value) && value != "" && !value.StartsWith("--")
        ? value
        : throw new UsageException($"{option.Name} needs a value: {option}.");

    static void Apply(Option option, string value)
    {
        try
        {
            option.Take(value);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or JsonException || SafeFile.IsFileError(failure))
        {
            throw new UsageException($"{option.Name} cannot use \"{value}\": {failure.Message}");
        }
    }

    static Uri ReadAddress(string value)
    {
        if (!Uri.TryCreate(value, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new FormatException("It is not an http or https address.");

        return address.Host.Contains('.')
            ? address
            : throw new FormatException("The game fetches configs only from a host with a dot in it: use 127.0.0.1, not localhost.");
    }

    sealed record Option(string Name, string? ValueName, Action<string> Take)
    {
        /// <summary>
        /// The trim removes the space that a switch, having no value name, would leave at its end.
        /// </summary>
        public override string ToString() => $"{Name} {ValueName}".TrimEnd();
    }
}
