/*
 * Checks a level in two passes and yields each fault as a sentence. The first looks at the form of
 * the goals and of the cell codes; if it finds nothing, the second compares what the goals ask for
 * with what the board and the journey's curves supply. The second pass indexes itemValues and
 * parses codes without checks of its own, so it relies on the first having come back empty.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Quadrine.ContentBuild.Journeys;

/// <summary>Finds what would keep one level of a journey document from being won.</summary>
/// <param name="itemValues">The cell value of each gem, balloon, butterfly and flower, by guid.</param>
sealed partial class LevelCheck(JToken level, JToken journey, IReadOnlyDictionary<string, int> itemValues)
{
    const int FirstBalloon = 100;
    const int BalloonStep = 10;
    const int FirstFlower = 210;
    const int CurveSamples = 20;

    readonly Target[] targets = level.SelectToken("goals.targets")?.ToObject<Target[]>() ?? [];

    /// <summary>
    /// One cell may stack several codes: "aa|e" becomes "aa" and "e". An empty cell becomes an
    /// empty array, and still counts towards the size of the grid.
    /// </summary>
    readonly string[][] cells =
        [.. (level.SelectToken("goals.grid")?.Values<string>() ?? []).Select(cell => cell is null or "" ? [] : cell.Split('|'))];

    IEnumerable<string> Codes => cells.SelectMany(cell => cell);

    /// <summary>The goals are held against the board only when both are well formed.</summary>
    public IEnumerable<string> Faults() => GoalFaults().Concat(BoardFaults()).ToList() is [_, ..] faults ? faults : SupplyFaults();

    IEnumerable<string> GoalFaults()
    {
        if (targets.Length == 0) yield return "it needs a goal";
        if (targets.Length > 1 && Asks("score")) yield return "a score goal puts all others aside, so it must stand alone";
        if (targets.DistinctBy(target => target.TargetType).Count() < targets.Length) yield return "only one goal of a type is credited";

        // A target without a type reaches this loop as null and is reported here, which lets the
        // second pass use the type freely.
        foreach (var (enabled, type, count) in targets)
        {
            if (!enabled || count <= 0) yield return $"the goal \"{type}\" must be enabled, with a count above 0";
            if (type is not ("score" or "box" or "fireworks") && !itemValues.ContainsKey(type ?? ""))
                yield return $"\"{type}\" is not \"score\", \"box\", \"fireworks\" or the exact guid of an item";
        }
    }

    IEnumerable<string> BoardFaults()
    {
        if (cells.Length != LevelSheet.Side * LevelSheet.Side) yield return $"its grid needs 64 coded cells, not {cells.Length}";
        foreach (var code in Codes.Where(code => !CellCode().IsMatch(code))) yield return $"\"{code}\" is not a cell code";

        // These three rules look at whole cells and report once per level, however many cells
        // break them.
        if (cells.Any(cell => Holds(cell, "cd") && cell.Length > 1)) yield return "a balloon or a crate must have its cell to itself";
        if (cells.Any(cell => Holds(cell, "gi") && !Holds(cell, "ab"))) yield return "a box or a flower needs a block under it";
        if (cells.Any(cell => Holds(cell, "e") && !Holds(cell, "ab"))) yield return "a ×2 needs a block under it, or it is never seen";
    }

    /// <summary>Gems and boxes come with the bank. The other mechanics live off what the starting board holds.</summary>
    IEnumerable<string> SupplyFaults()
    {
        if (Asks("fireworks") && !Codes.Any(code => code[0] == 'd')) yield return "crates never spawn, so the board needs one";

        foreach (var (_, type, count) in OfKind("Balloon"))
        {
            // An item value of 120 gives variant 2 and so the code "cc". A bare "cc" counts as one
            // balloon and "cc3" as three.
            var bunch = $"c{Letter((itemValues[type] - FirstBalloon) / BalloonStep)}";
            var onBoard = Codes.Where(code => code.StartsWith(bunch)).Sum(code => code == bunch ? 1 : int.Parse(code[2..]));
            if (onBoard < count) yield return $"balloons never spawn, and the board has {onBoard} of the {count} \"{type}\"";
        }

        foreach (var (_, type, _) in OfKind("Flower"))
        {
            // The variants lie one apart here: a value of 212 gives "c", so the board needs "hc"
            // or "ic".
            var letter = Letter(itemValues[type] - FirstFlower);
            if (!Codes.Contains($"h{letter}") && !Codes.Contains($"i{letter}"))
                yield return $"\"{type}\" needs a vine or a flower to start from";
        }

        if (OfKind("Flower").Count() > 1 && !VinesAlwaysSprout()) yield return "with two flowers, the vine curves must never fail";

        // A journey that names no variant counts as landing on blocks, so it needs them too.
        var landsOnBlocks = (string?)journey.SelectToken("butterflyConfig.mechanicVariant") != "cell";
        if (OfKind("Butterfly").Any() && landsOnBlocks && !Codes.Any(code => code is ['a', >= 'a' and <= 'g']))
            yield return "butterflies need blocks of the colours aa to ag to land on";
    }

    /// <summary>
    /// Adds up all the curves at 21 points, 0, 0.05 and so on to 1. The limit lies just under 1 to
    /// allow for float rounding. Without curves the sum is 0, and the check fails.
    /// </summary>
    bool VinesAlwaysSprout()
    {
        var curves = journey.SelectToken("flowerConfig.vineSpawnProbabilities")?.ToObject<Curve[]>() ?? [];
        return Enumerable.Range(0, CurveSamples + 1).All(step => curves.Sum(curve => curve.Evaluate((float)step / CurveSamples)) > 0.999f);
    }

    bool Asks(string type) => targets.Any(target => target.TargetType == type);

    /// <summary>
    /// Kinds are told by how the guid begins, whatever its case, whereas the lookup in itemValues
    /// takes the guid as written.
    /// </summary>
    IEnumerable<Target> OfKind(string kind) =>
        targets.Where(target => target.TargetType.StartsWith(kind, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Each letter of mechanics is a choice, compared with the first letter of a code. The pattern
    /// passes over an empty code, as "aa||e" would give, because the board's rules also run on
    /// malformed cells.
    /// </summary>
    static bool Holds(string[] cell, string mechanics) => cell.Any(code => code is [var mechanic, ..] && mechanics.Contains(mechanic));

    static char Letter(int variant) => (char)('a' + variant);

    /// <summary>
    /// The second pass leans on this shape: a code has a first letter, and what follows a balloon's
    /// two letters is nothing or a number from 1 to 10.
    /// </summary>
    [GeneratedRegex("^(a[a-i]|b[a-o]|c[a-e](10|[1-9])?|d|e|f[a-d]|ga[1-3]?|[hi][a-j])$")]
    private static partial Regex CellCode();

    sealed record Target(bool Enabled, string TargetType, int TargetValue);
}
