using Quadrine.Engine;

namespace Quadrine.ContentBuild.Sounds;

/// <summary>Finds a lone break in a wave. A mallet's attack is as sharp, but is followed by more of the same.</summary>
static class ClickFinder
{
    const int AudibleBend = 200;
    const int TimesItsSurroundings = 4;
    const int OwnFrames = 3;
    const int SurroundingFrames = 64;

    /// <summary>The time of the first click in seconds, counting the clip's two ends, or for a loop its seam.</summary>
    public static float? Find(AudioClip clip, bool loops)
    {
        for (var channel = 0; channel < Mixer.Channels; channel++)
        {
            var wave = new Wave(clip.Samples, clip.Frames, channel, loops);
            for (var frame = 0; frame < clip.Frames; frame++)
            {
                if (wave.Bend(frame) > AudibleBend && StandsAlone(wave, frame)) return frame * Signal.SecondsPerFrame;
            }
        }

        return null;
    }

    static bool StandsAlone(Wave wave, int frame)
    {
        var comparable = wave.Bend(frame) / TimesItsSurroundings;
        for (var distance = OwnFrames; distance < SurroundingFrames; distance++)
        {
            if (wave.Bend(frame - distance) > comparable || wave.Bend(frame + distance) > comparable) return false;
        }

        return true;
    }

    readonly ref struct Wave(ReadOnlySpan<short> samples, int frames, int channel, bool loops)
    {
        readonly ReadOnlySpan<short> interleaved = samples;

        public int Bend(int frame) => Math.Abs(At(frame - 1) - 2 * At(frame) + At(frame + 1));

        int At(int frame)
        {
            if (frame >= 0 && frame < frames) return interleaved[frame * Mixer.Channels + channel];

            return loops ? At((frame % frames + frames) % frames) : 0;
        }
    }
}
