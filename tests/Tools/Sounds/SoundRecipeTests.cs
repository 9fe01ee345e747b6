/*
 * Renders short recipes to audio clips and measures the samples themselves: peak, silence, length
 * and pitch. Render passes the recipe on, Left picks one channel of a stretch of the clip, and
 * Hertz estimates the pitch of such a stretch. Faulty recipes must throw with a message that names
 * the reason.
 */
using Quadrine.ContentBuild.Sounds;

namespace Quadrine.Tests.Tools.Sounds;

public class SoundRecipeTests
{
    [Fact]
    public void Notes_sound_at_their_time_pitch_and_peak()
    {
        // At half a second a step, the dot rests until 0.5 s, A4 holds two steps until 1.5 s, and
        // E5 follows. The bar line takes no time.
        var clip = Render("{ peak: -6, step: 0.5, tracks: [{ voice: 'marimba', notes: ['. A4:2 |', 'E5'] }] }");

        // A peak of -6 dB is 10^(-6/20), or 0.501 of full scale.
        Assert.Equal(0.501, clip.Samples.ToArray().Max(sample => Math.Abs(sample / 32768.0)), 0.001);
        Assert.All(Left(clip, 0, 0.5), sample => Assert.Equal(0, sample));
        Assert.Equal(440, Hertz(clip, 0.6), 6.0);
        Assert.Equal(659, Hertz(clip, 1.6), 6.0);
    }

    [Fact]
    public void A_loop_has_its_exact_length_and_its_last_note_rings_over_the_seam()
    {
        // The note starts 0.1 s before the end of a loop of one second, so its tail has to be
        // mixed in at the start, where the pitch is then measured.
        var clip = Render("{ peak: -6, reverb: 0.1, loop: 1, tracks: [{ voice: 'bass', at: 0.9, notes: ['A3'] }] }");

        Assert.Equal(Mixer.SampleRate, clip.Frames);
        Assert.Equal(220, Hertz(clip, 0), 6.0);
    }

    [Theory]
    [InlineData("peak: -2.9", "voice: 'bell', notes: ['C5']", "-3 dBFS")]
    [InlineData("peak: -6", "voice: 'pad', attack: 0, notes: ['C4']", "clicks at 0")]
    [InlineData("peak: -6, reverb: 0.3", "voice: 'pad', attack: 0.05, ring: 0, notes: ['C4:3']", "clicks at 0")]
    [InlineData("peak: -6", "voice: 'bell', notes: ['C5 F5']", "F5")]
    [InlineData("peak: -6", "voice: 'kazoo', notes: ['C5']", "kazoo")]
    [InlineData("peak: -6", "voice: 'bell', gian: 3, notes: ['C5']", "gian")]
    [InlineData("peak: -6", "voice: 'bell', at: -1, notes: ['C5']", "out of range")]
    [InlineData("peak: -6", "voice: 'bell', notes: ['. .']", "no sound")]
    public void A_faulty_recipe_is_refused_with_the_reason(string recipe, string track, string reason)
    {
        var refusal = Assert.Throws<InvalidDataException>(() => Render($"{{ {recipe}, tracks: [{{ {track} }}] }}"));

        Assert.Contains(reason, refusal.Message);
    }

    static AudioClip Render(string json) => SoundRecipe.Render(json, "test");

    /// <summary>
    /// Samples of the channels alternate, so every sample whose index divides by the channel count
    /// belongs to the first channel.
    /// </summary>
    static short[] Left(AudioClip clip, double start, double seconds) =>
        [.. clip.Samples.ToArray().Where((_, i) => i % Mixer.Channels == 0).Skip(Signal.Frames(start)).Take(Signal.Frames(seconds))];

    /// <summary>
    /// Counts the rises through zero in 0.2 s. One crossing more or less shifts the result by 5 Hz,
    /// hence the tolerance of 6 in the tests.
    /// </summary>
    static double Hertz(AudioClip clip, double start)
    {
        const double Window = 0.2;

        var wave = Left(clip, start, Window);
        return wave.Zip(wave.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0) / Window;
    }
}
