/*
 * Plays the mix through an SDL stream that calls back for samples on SDL's audio thread. An
 * instance exists only once SDL has given a stream, and owns it until disposal. In between, the
 * game's pause event pauses and resumes the device.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quadrine.Desktop;

/// <summary>Feeds the default sound device from the mixer, and falls silent while the game is paused.</summary>
sealed unsafe class SoundOutput : IDisposable
{
    const int ChunkSamples = 512 * Mixer.Channels;

    readonly SDL_AudioStream* stream;

    SoundOutput(SDL_AudioStream* stream)
    {
        this.stream = stream;
        // Before any clip starts, so that Mixer.Start unpacks its first samples there and not in
        // the callback.
        Mixer.AttachDevice();
        App.Paused += SetPaused;
        // SDL opens the device paused, so without this call nothing would be heard until the first
        // pause ended.
        SetPaused(App.IsPaused);
    }

    /// <summary>Null on a machine without a sound device, where the game plays silently.</summary>
    public static SoundOutput? Open() => NativeChatter.Muted(() =>
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is not null) return new SoundOutput(stream);

        Log.Info($"Playing without sound: {SDL_GetError()}");
        return null;
    });

    public void Dispose()
    {
        // First, so that no later pause reaches a destroyed stream.
        App.Paused -= SetPaused;
        SDL_DestroyAudioStream(stream);
    }

    /// <summary>Runs on SDL's audio thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var chunk = stackalloc float[ChunkSamples];
        // A request for 10000 bytes is 2500 floats, sent as 1024, 1024 and 452.
        for (var left = bytesNeeded / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            Mixer.Fill(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }

    void SetPaused(bool paused)
    {
        if (paused) SDL_PauseAudioStreamDevice(stream);
        else SDL_ResumeAudioStreamDevice(stream);
    }
}
