/*
 * Turns a page of plain text lines into the JSON of its levels. ReadPage starts a new sheet at
 * each "level:" line and hands the lines after it to Take of the latest sheet, which fills that
 * sheet's cells, goals and settings. ToLevel then builds the JSON from this state, so it gives the
 * full level only once the page has been read. A format or overflow error on a line stops the page
 * and comes out with the file and line number.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Quadrine.ContentBuild.Journeys;

/// <summary>One level as its designer wrote it.</summary>
sealed class LevelSheet(string name)
{
    public const int Side = 8;

    const string EmptyCell = ".";

    readonly List<string> cells = [];
    readonly JArray targets = [];
    bool hasMultipliers;
    string? generatorUrl;

    public float ExpectedAttempts { get; private set; } = 1;

    /// <summary>Reads the levels of one page file; docs/content.md describes the form.</summary>
    public static List<LevelSheet> ReadPage(Sources sources, string file)
    {
        List<LevelSheet> levels = [];
        foreach (var (index, text) in sources.Text(file).Split('\n').Index())
        {
            // Everything after "#" is dropped, so no name or cell code can hold one. Trim also
            // takes off the "\r" that Split leaves in files with Windows line ends.
            var line = text.Split('#')[0].Trim();
            if (line == "") continue;

            try
            {
                // Splits at the first colon only, so "level: Up: again" gives the name "Up:
                // again".
                if (line.Split(':', 2, StringSplitOptions.TrimEntries) is ["level", var name]) levels.Add(new LevelSheet(name));
                else if (levels is [.., var level]) level.Take(line, sources);
                else throw new FormatException("A page begins with \"level:\".");
            }
            catch (Exception failure) when (failure is FormatException or OverflowException)
            {
                // Blank and comment lines are counted too, so index + 1 is the line that an editor
                // shows.
                throw new InvalidDataException($"{file}, line {index + 1}: {failure.Message}");
            }
        }

        return levels;
    }

    public JObject ToLevel(string id)
    {
        var level = new JObject
        {
            ["id"] = id,
            ["name"] = name,
            ["goals"] = new JObject { ["rule"] = "all", ["targets"] = targets, ["grid"] = new JArray(cells) },
            ["x2Config"] = new JObject { ["enabled"] = hasMultipliers },
        };
        if (generatorUrl is not null) level["invisibleHandConfigOverride"] = new JObject { ["url"] = generatorUrl };
        return level;
    }

    void Take(string line, Sources sources)
    {
        switch (line.Split(':', 2, StringSplitOptions.TrimEntries))
        {
            // A line without a colon is one part and counts as a row, so a cell code cannot hold a
            // colon.
            case [var row]:
                TakeRow(Words(row));
                break;
            case ["goals", var goals]:
                // Goals add up over commas and lines: "Gem-1 8, Gem-2 5" gives two targets. A
                // trailing comma leaves a goal without words, which Target refuses.
                foreach (var goal in goals.Split(',')) targets.Add(Target(Words(goal)));
                break;
            case ["attempts", var attempts]:
                ExpectedAttempts = float.Parse(attempts, CultureInfo.InvariantCulture);
                break;
            case ["x2", var state and ("on" or "off")]:
                hasMultipliers = state == "on";
                break;
            case ["generator", var path]:
                if (!sources.Has($"server/{path}")) throw new FormatException($"There is no content/server/{path}.");
                generatorUrl = Documents.UrlOf(path);
                break;
            default:
                throw new FormatException("Expected a row of the board, or \"goals:\", \"attempts:\", \"x2: on\" or \"generator:\".");
        }
    }

    void TakeRow(string[] codes)
    {
        if (codes.Length != Side) throw new FormatException($"A row has {Side} cells, not {codes.Length}.");

        // Cells are kept row after row, so row 2, column 3, counted from 0, is at 2 * 8 + 3 = 19.
        // Words drops blanks, so an empty cell has to be written as "." to hold its column.
        cells.AddRange(codes.Select(code => code == EmptyCell ? "" : code));
    }

    static JObject Target(string[] words) => words is [var type, var count]
        ? new JObject { ["enabled"] = true, ["targetType"] = type, ["targetValue"] = int.Parse(count, CultureInfo.InvariantCulture) }
        : throw new FormatException("A goal is a type and a count, such as \"Gem-1 8\".");

    static string[] Words(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
}
