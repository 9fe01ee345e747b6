/*
 * Checks the mixer by playing clips on an AudioSource and reading the mixed samples with Pull, or
 * by stepping the clock with Loop.Step when no output is pulled. Clips of constant level make the
 * last sample of a pull show the volume in force. Two further tests write clips to a file format
 * and read them back, one of them playing the result.
 */
namespace Quadrine.Tests.Engine.Audio;

public class MixerTests
{
    /// <summary>
    /// A tenth of a second in frames; a frame holds one sample for each channel.
    /// </summary>
    const int Tenth = Mixer.SampleRate / 10;

    [FreshFact]
    public void One_shots_overlap_and_follow_the_volume_while_they_run()
    {
        var source = NewSource();
        var started = new List<string>();
        Mixer.ClipStarted += (_, clip) => started.Add(clip.Name);

        source.PlayOneShot(Level("long", 0.25f, seconds: 1));
        source.PlayOneShot(Level("short", 0.5f, seconds: 0.25f), volumeScale: 0.5f);
        source.PlayOneShot(null);
        Assert.Equal(["long", "short"], started);

        // Volume stops at 1: 0.25 + 0.5 * 0.5 = 0.5.
        source.Volume = 7;
        Assert.Equal(0.5f, Pull()[^1], 0.001f);
        source.Volume = 0.5f;
        Assert.Equal(0.25f, Pull()[^1], 0.001f);
        // The third tenth runs from 0.2 to 0.3 seconds, past the end of the short clip, which
        // leaves 0.25 * 0.5.
        Assert.Equal(0.125f, Pull()[^1], 0.001f);
    }

    [FreshFact]
    public void A_loop_has_no_gap_and_keeps_its_place_while_the_output_is_stopped()
    {
        var source = NewSource();
        // The samples are multiples of 1024, which is 32768 / 32, so multiplying the output by 32
        // gives whole numbers.
        source.Clip = new AudioClip("steps", [1024, -1024, 2048, -2048, 4096, -4096]);
        source.Loop = true;
        source.Play();

        Assert.Equal([1, -1, 2, -2, 4, -4, 1, -1], Pull(4).Select(sample => sample * 32));
        Mixer.StopOutput();
        Assert.Equal([0, 0], Pull(1));
        Mixer.StartOutput();
        source.Pitch = 2;
        // Four frames of a three-frame loop were heard, so the second is next. At double pitch
        // every other frame plays: the second, the first, then the third.
        Assert.Equal([2, -2, 1, -1, 4, -4], Pull(3).Select(sample => sample * 32));
    }

    [FreshFact]
    public void A_pile_of_loud_sounds_never_clips_and_the_level_comes_back()
    {
        var source = NewSource();
        source.PlayOneShot(Level("bed", 0.25f, seconds: 3));
        for (var i = 0; i < 20; i++) source.PlayOneShot(Level("bang", 0.7f, seconds: 0.05f));

        // Unlimited, the sum would be 20 * 0.7 + 0.25 = 14.25. The bangs last 0.05 seconds and the
        // bed 3, so only the bed is left two seconds on.
        Assert.InRange(Pull().Max(), 0.9f, 1);
        Assert.Equal(0.25f, Pull(20 * Tenth)[^1], 0.005f);
    }

    [FreshFact]
    public void Without_a_device_a_sound_lasts_by_the_clock_and_its_pitch()
    {
        var source = NewSource();
        source.PlayOneShot(Level("second", 0.5f, seconds: 1));

        Loop.Step(0.5);
        source.Pitch = 2;
        // Half the clip is left and plays at double pitch, so it needs 0.25 seconds: 0.24 is just
        // short and 0.26 just past.
        Loop.Step(0.24);
        Assert.True(source.IsPlaying);
        Loop.Step(0.02);
        Assert.False(source.IsPlaying);
    }

    [FreshTheory]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("change clip")]
    public void Music_ends_without_a_click(string how)
    {
        var source = NewSource();
        source.Clip = Level("music", 0.5f, seconds: 1);
        source.Loop = true;
        source.Play();
        Loop.Step(5);
        Assert.True(source.IsPlaying);

        if (how == "disable") source.Enabled = false;
        else if (how == "destroy") source.Node.DestroyNow();
        else source.Clip = null;
        // Playing again must not revive a source that is disabled, destroyed or without a clip.
        source.Play();

        var mix = Pull();
        Assert.False(source.IsPlaying);
        // The output starts near the old level and reaches zero within the pull, so the sound
        // fades instead of being cut.
        Assert.Equal(0.5f, mix[0], 0.01f);
        Assert.Equal(0, mix[^1]);
    }

    public static TheoryData<short[]> Clips()
    {
        // A long one is unpacked through its buffer several times over, and its noise fills both bytes of most samples.
        var random = new Random(7);
        var noise = new short[300_000];
        // The upper bound of Next is exclusive, hence the + 1 to include the largest sample.
        for (var i = 0; i < noise.Length; i++) noise[i] = (short)random.Next(short.MinValue, short.MaxValue + 1);
        return new([0, 5, short.MaxValue, short.MinValue, short.MinValue, short.MaxValue, -1, 300, 12345, -12345], noise);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_file_gives_back_every_sample_and_damage_is_noticed(short[] samples)
    {
        using var file = new MemoryStream();
        new AudioClip("extremes", samples).Write(file);
        var bytes = file.ToArray();

        var clip = AudioClip.Read(new MemoryStream(bytes));
        Assert.Equal("extremes", clip.Name);
        Assert.Equal(samples, clip.Samples.ToArray());

        Assert.Throws<InvalidDataException>(() => AudioClip.Read(new MemoryStream(bytes[..6])));
        // One flipped bit near the end must be enough for the reader to refuse the file.
        bytes[^2] ^= 1;
        Assert.Throws<InvalidDataException>(() => AudioClip.Read(new MemoryStream(bytes)));
    }

    [FreshFact]
    public void A_long_clip_plays_from_its_packed_blocks_across_their_seams_and_round_its_loop_without_being_unpacked_whole()
    {
        // Eleven seconds of noise, which ends inside its fifteenth block.
        var random = new Random(3);
        var samples = new short[11 * Mixer.SampleRate * Mixer.Channels];
        // Staying under half of full scale leaves the level alone, so the output can be compared
        // sample by sample.
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)random.Next(-16000, 16000);
        using var file = new MemoryStream();
        new AudioClip("music", samples).Write(file);
        var clip = AudioClip.Read(new MemoryStream(file.ToArray()));

        Mixer.AttachDevice();
        var source = NewSource();
        (source.Clip, source.Loop) = (clip, true);
        source.Play();
        var heard = new List<float>();
        // Runs two blocks past the end, so the seam of the loop is heard as well.
        for (var pulled = 0; pulled < samples.Length + 2 * SamplePacking.BlockSamples; pulled += 2 * Tenth) heard.AddRange(Pull());

        Assert.All(heard, (sample, i) => Assert.Equal(samples[i % samples.Length] / 32768f, sample, 1e-6f));
        // Checked before the next line asks for the whole clip.
        Assert.False(clip.IsUnpacked);
        Assert.Equal(samples, clip.Samples.ToArray());
    }

    static AudioSource NewSource() => Fresh.Place(new Node("Speaker")).Add(new AudioSource());

    /// <summary>
    /// The level must stay below 1, as 32768 does not fit in a short.
    /// </summary>
    static AudioClip Level(string name, float level, float seconds) =>
        new(name, [.. Enumerable.Repeat((short)(level * 32768), (int)(seconds * Mixer.SampleRate) * Mixer.Channels)]);

    static float[] Pull(int frames = Tenth)
    {
        var buffer = new float[frames * Mixer.Channels];
        // A sample that Fill leaves unwritten stays NaN and fails the comparison, where a zero
        // could pass for silence.
        Array.Fill(buffer, float.NaN);
        Mixer.Fill(buffer);
        return buffer;
    }
}
