/*
 * Finds the methods marked as commands by reflection, picks the one whose words open the line,
 * turns the remaining words into its arguments and merges what it returns into the answer. A
 * failure on the way becomes an answer with "ok" false, so a caller looks there for the outcome
 * instead of catching. "state" is itself a command, which gathers the results of the methods
 * marked with StateFields.
 */
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Quadrine.Playtest;

/// <summary>Carries out one line of the command language and answers it with a JSON object.</summary>
public static class Interpreter
{
    static readonly Command[] Commands = [.. MethodsWith<CommandAttribute>().Select(method => new Command(method))];

    public static JObject Execute(string line)
    {
        try
        {
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            // The first command whose words all match wins, in the order reflection gives, so no
            // command's words may be the beginning of another's. A blank line matches none.
            var command = Array.Find(Commands, it => words.AsSpan().StartsWith(it.Words))
                ?? throw new PlaytestException($"Unknown command \"{line}\". The commands: {string.Join<Command>(", ", Commands)}.");
            return Merge([new { ok = true }, command.Run(words[command.Words.Length..])]);
        }
        catch (Exception failure)
        {
            // Foreseen failures answer with their message alone, others with the exception's type
            // and stack trace too.
            var foreseen = failure is PlaytestException || SafeFile.IsFileError(failure);
            return Merge([new { ok = false, error = foreseen ? failure.Message : failure.ToString() }]);
        }
    }

    [Command("state")]
    static JObject State() => Merge(MethodsWith<StateFieldsAttribute>().Select(method => Call(method, [])));

    /// <summary>
    /// A command without a result gives null, which is dropped here. Two parts must not share a
    /// member name, since JObject throws on a duplicate.
    /// </summary>
    static JObject Merge(IEnumerable<object?> parts) =>
        new(parts.OfType<object>().SelectMany(part => JObject.FromObject(part).Properties()));

    /// <summary>
    /// Without this flag a PlaytestException would arrive wrapped in a TargetInvocationException
    /// and count as unforeseen.
    /// </summary>
    static object? Call(MethodInfo method, object[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    static IEnumerable<MethodInfo> MethodsWith<T>() where T : Attribute => typeof(Interpreter).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(T)));

    sealed class Command(MethodInfo method)
    {
        readonly ParameterInfo[] parameters = method.GetParameters();

        public string[] Words { get; } = method.GetCustomAttribute<CommandAttribute>()!.Name.Split(' ');

        /// <summary>
        /// For "until state", the words a b c give the context "a" and the value "b c".
        /// </summary>
        public object? Run(string[] given)
        {
            // A last text takes the rest of the line, since names and paths may hold spaces.
            if (parameters is [.., var last] && last.ParameterType == typeof(string) && given.Length > parameters.Length)
                given = [.. given[..last.Position], string.Join(' ', given[last.Position..])];

            if (given.Length != parameters.Length) throw new PlaytestException($"Usage: {this}");
            return Call(method, [.. parameters.Zip(given, Read)]);
        }

        public override string ToString() => string.Join(' ', Words.Concat(parameters.Select(it => it.Name!.ToUpperInvariant())));

        object Read(ParameterInfo parameter, string word) => Parse(parameter.ParameterType, word)
            ?? throw new PlaytestException($"\"{word}\" will not do for {parameter.Name!.ToUpperInvariant()} in: {this}");

        static object? Parse(Type type, string word)
        {
            if (type == typeof(string)) return word;
            if (type.IsEnum) return Enum.TryParse(type, word, ignoreCase: true, out var it) && Enum.IsDefined(type, it) ? it : null;
            if (type == typeof(int)) return int.TryParse(word, CultureInfo.InvariantCulture, out var whole) ? whole : null;

            var isNumber = double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number);
            // NaN and infinity fail the comparison, as does 3000000000; what passes is converted
            // to the parameter's own type, such as float.
            return isNumber && Math.Abs(number) < int.MaxValue ? Convert.ChangeType(number, type) : null;
        }
    }
}
