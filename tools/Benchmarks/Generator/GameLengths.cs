/*
 * Plays many simulated games with two kinds of player and prints a table row for each, with the
 * spread of the game lengths.
 */
namespace Quadrine.Benchmarks.Generator;

/// <summary>How long games last under one generator configuration, as rows for docs/generator.md.</summary>
static class GameLengths
{
    /// <summary>
    /// A game that gets this far is stopped and counts as 1,000 long.
    /// </summary>
    const int MostPlacements = 1000;
    const int EarlyEnd = 15;

    public static void Report(string configFile, int games, bool withSpecialShapes)
    {
        using var table = new SimulatedTable(File.ReadAllText(configFile), withSpecialShapes);
        var name = Path.GetFileNameWithoutExtension(configFile) + (withSpecialShapes ? ", all special shapes" : "");

        Console.WriteLine($"| configuration | player | shortest | 10% | 25% | median | 75% | 90% | longest | under {EarlyEnd} |");
        foreach (var (player, plansAhead) in new[] { ("bot", true), ("hasty", false) })
        {
            // Both players get the same seeds, from 1 up. Sorting makes the percentiles below a
            // matter of indexing.
            int[] lengths = [.. Enumerable.Range(1, games).Select(seed => table.Play(seed, plansAhead, MostPlacements)).Order()];
            // The index rounds down: of 1,000 games, the median is the one at index 499. At least
            // one game is needed.
            var spread = string.Join(" | ", new[] { 0, 10, 25, 50, 75, 90, 100 }.Select(percent => lengths[(games - 1) * percent / 100]));
            Console.WriteLine($"| {name} | {player} | {spread} | {100.0 * lengths.Count(length => length < EarlyEnd) / games:0.0}% |");
        }
    }
}
