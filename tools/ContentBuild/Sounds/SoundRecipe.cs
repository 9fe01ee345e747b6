using Newtonsoft.Json;
using Quadrine.Engine;

namespace Quadrine.ContentBuild.Sounds;

/// <summary>A sound written down as tracks of notes; docs/sound.md describes the format.</summary>
public sealed class SoundRecipe
{
    const float LoudestPeak = -3;

    static readonly JsonSerializerSettings Strict = new() { MissingMemberHandling = MissingMemberHandling.Error };

    /// <summary>What the sound should bring to mind, for whoever edits it next.</summary>
    public string About { get; init; } = "";

    /// <summary>The finished clip's highest sample, in dBFS.</summary>
    [JsonRequired]
    public float Peak { get; init; }

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    public float Reverb { get; init; }

    /// <summary>Seconds to a step, for tracks that give none.</summary>
    public double Step { get; init; } = 0.1;

    /// <summary>When above 0, the clip is a loop of this many seconds.</summary>
    public double Loop { get; init; }

    [JsonRequired]
    public Track[] Tracks { get; init; } = [];

    /// <exception cref="InvalidDataException">The recipe is malformed, out of key, too loud, silent or clicks.</exception>
    public static AudioClip Render(string json, string name)
    {
        var recipe = Parse(json);
        if (recipe.Peak > LoudestPeak) throw new InvalidDataException($"A sound must peak at {LoudestPeak} dBFS or below.");

        var tape = new Tape();
        foreach (var track in recipe.Tracks) track.PlayOnto(tape, recipe.Step);
        if (tape.Peak() == 0) throw new InvalidDataException("The recipe makes no sound.");

        var loops = recipe.Loop > 0;
        if (recipe.Reverb > 0) new Room().Reverberate(tape, recipe.Reverb);
        if (loops) tape.FoldInto(Signal.Frames(recipe.Loop));
        else tape.TrimTail();

        var clip = new AudioClip(name, tape.ToSamples(Signal.FromDecibels(recipe.Peak)));
        if (ClickFinder.Find(clip, loops) is { } seconds) throw new InvalidDataException($"The sound clicks at {seconds:0.000} s.");

        return clip;
    }

    static SoundRecipe Parse(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<SoundRecipe>(json, Strict) ?? throw new InvalidDataException("The recipe is empty.");
        }
        catch (JsonException cause)
        {
            throw new InvalidDataException(cause.Message, cause);
        }
    }
}
