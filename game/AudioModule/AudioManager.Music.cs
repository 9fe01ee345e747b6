using Ironfern.SettingsModule.States;

namespace Ironfern.AudioModule;

// The music, and the stingers for which it falls silent.
public sealed partial class AudioManager
{
    /// <summary>Seconds from silence to full volume.</summary>
    public float postStingerMusicFadeInTime;

    float _delayMusicFadeStart;
    bool _allowMusicFading = true;
    Routine? _fadeMusicRoutine;

    static bool MusicIsWanted => SettingsState.SettingsData.musicEnabled;

    public void PlayInMenuMusic() => PlayUnlessPlaying(_MenuMusic);

    public void PlayInGameMusic()
    {
        if (musicList.Length > 0) PlayUnlessPlaying(PickFrom(musicList));
    }

    public void PlayMusic(AudioClip? audioClip)
    {
        musicSource.Loop = true;
        musicSource.Clip = audioClip;
        musicSource.Play();
        if (MusicIsWanted) FadeMusicIn(postStingerMusicFadeInTime);
    }

    public void StopMusic() => musicSource.Stop();

    public void SetMusicState(bool enabled)
    {
        SetAudioSourceEnabled(musicSource, enabled);
        if (!enabled) _fadeMusicRoutine?.Stop();
    }

    public void MuteMusicVolume()
    {
        _allowMusicFading = false;
        musicSource.Volume = 0;
    }

    /// <summary>Goes by the player's switch: a remembered volume would be stale after two mutes, or once the switch had moved.</summary>
    public void UnmuteMusicVolume()
    {
        _allowMusicFading = false;
        SetAudioSourceEnabled(musicSource, MusicIsWanted);
    }

    public void FadeMusicIn(float fadeTime)
    {
        _allowMusicFading = true;
        _fadeMusicRoutine?.Stop();
        _fadeMusicRoutine = StartRoutine(RaiseMusic(fadeTime));
    }

    /// <summary>Silences the music at once, and lets it rise again when the clip has ended.</summary>
    public void PlayStinger(AudioClip? audioClip, int delayMs = 0)
    {
        if (audioClip is null) return;

        _delayMusicFadeStart = Seconds(delayMs) + audioClip.Length;
        MuteMusicVolume();
        PlaySoundEffectDelayed(audioClip, delayMs);
        DelayMusicFadeInBegin();
    }

    void DelayMusicFadeInBegin()
    {
        if (MusicIsWanted) After(_delayMusicFadeStart, () => FadeMusicIn(postStingerMusicFadeInTime));
        else Log.Info("[MG][AudioManager] -> DelayMusicFadeInBegin() -> music is disabled");
    }

    void PlayUnlessPlaying(AudioClip? track)
    {
        if (!musicSource.IsPlaying || musicSource.Clip != track) PlayMusic(track);
    }

    IEnumerator<Wait> RaiseMusic(float fadeTime)
    {
        while (musicSource.Volume < 1 && MusicIsWanted && _allowMusicFading)
        {
            musicSource.Volume += Clock.Delta / fadeTime;
            if (!musicSource.IsPlaying) musicSource.Play();
            yield return Wait.Frame;
        }
    }
}
