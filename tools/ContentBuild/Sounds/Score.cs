using System.Globalization;
using System.Text.RegularExpressions;

namespace Quadrine.ContentBuild.Sounds;

/// <summary>A note of a track; its start and length count steps.</summary>
readonly record struct Note(float Hertz, double Start, double Steps, int PlaceInChord, string Vowels);

/// <summary>Reads notation such as "C5 E5:2 . C4+G4 | A4/ei": notes, lengths, rests, chords, bar lines and sung vowels.</summary>
static partial class Score
{
    // Every sound keeps to C major pentatonic, so that any two may overlap.
    static readonly Dictionary<char, int> SemitonesFromA = new() { ['C'] = -9, ['D'] = -7, ['E'] = -5, ['G'] = -2, ['A'] = 0 };

    public static List<Note> Read(IEnumerable<string> phrases)
    {
        var notes = new List<Note>();
        var position = 0.0;
        foreach (var word in phrases.SelectMany(phrase => phrase.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries)))
        {
            var match = Word().Match(word);
            if (!match.Success) throw new InvalidDataException($"\"{word}\" is not a rest or a note of the key (C, D, E, G, A).");

            var steps = match.Groups["steps"] is { Success: true } length ? double.Parse(length.Value, CultureInfo.InvariantCulture) : 1;
            foreach (var (place, pitch) in match.Groups["pitch"].Captures.Index())
            {
                notes.Add(new Note(Hertz(pitch.Value), position, steps, place, match.Groups["vowels"].Value));
            }

            position += steps;
        }

        return notes;
    }

    static float Hertz(string pitch) => 440 * Signal.FromSemitones(SemitonesFromA[pitch[0]] + 12 * (pitch[1] - '4'));

    [GeneratedRegex(@"^(\.|(?<pitch>[CDEGA][1-8])(\+(?<pitch>[CDEGA][1-8]))*(/(?<vowels>[aeiou]+))?)(:(?<steps>[0-9]+(\.[0-9]+)?))?$")]
    private static partial Regex Word();
}
