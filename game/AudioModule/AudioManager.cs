using Ironfern.SettingsModule.States;
using Ironfern.StreakComboVisualFeedbackModule.States;
using Mossgrove.Common.Extensions;

namespace Ironfern.AudioModule;

/// <summary>
/// Plays every sound of a scene, and the haptic pulse that goes with it. An empty slot plays nothing. Delays given as integers are
/// milliseconds, and whatever is still waiting ends with the scene.
/// </summary>
public sealed partial class AudioManager : BehaviourInstance<AudioManager>
{
    /// <summary>The first streak that has no sound of its own, and so repeats the highest.</summary>
    const int FirstRepeatedStreak = 16;

    public required AudioSource soundEffectSource;
    public required AudioSource musicSource;
    public required AudioSource voSource;
    public required AudioSource clearStingerSource;

    AudioClip? _lastPlayedStinger;
    AudioClip? _audioClipBeingPlayed;
    int _previousStreakCount;

    public void ApplyInitialSettings()
    {
        SetMusicState(SettingsState.SettingsData.musicEnabled);
        SetSoundState(SettingsState.SettingsData.soundEnabled);
        SetVoiceState(SettingsState.SettingsData.voiceEnabled);
    }

    public void SetSoundState(bool enabled)
    {
        SetAudioSourceEnabled(soundEffectSource, enabled);
        SetAudioSourceEnabled(clearStingerSource, enabled);
    }

    public void SetVoiceState(bool enabled) => SetAudioSourceEnabled(voSource, enabled);

    /// <summary>The volume is the switch, so it also acts on what is already sounding.</summary>
    public void SetAudioSourceEnabled(AudioSource source, bool enabled) => source.Volume = enabled ? 1 : 0;

    public void PlaySoundEffect(AudioClip? audioClip, float volumeScale = 1)
    {
        if (audioClip is null) return;

        _audioClipBeingPlayed = audioClip;
        soundEffectSource.PlayOneShot(audioClip, volumeScale);
    }

    public void PlaySoundEffectDelayed(AudioClip? audioClip, int delayMs, float volumeScale = 1) =>
        After(Seconds(delayMs), () => soundEffectSource.PlayOneShot(audioClip, volumeScale));

    /// <summary>Several lines cleared at once sound once; each further step of a very long streak still sounds.</summary>
    public void PlayLineClearEffect(AudioClip? audioClip, float volumeScale = 1)
    {
        var streak = StreakState.StreakCount.GetValue();
        var isFurtherStep = clearStingerSource.IsPlaying && streak >= FirstRepeatedStreak && streak == _previousStreakCount + 1;
        if (!isFurtherStep)
        {
            if (audioClip == _lastPlayedStinger && clearStingerSource.IsPlaying) return;
            _lastPlayedStinger = audioClip;
        }

        _previousStreakCount = streak;
        clearStingerSource.PlayOneShot(audioClip, volumeScale);
    }

    public void PlayVo(AudioClip? audioClip, float volumeScale = 1) => voSource.PlayOneShot(audioClip, volumeScale);

    public void PlayVoByName(string? voName)
    {
        if (!string.IsNullOrEmpty(voName)) PlayVo(Array.Find(voiceOvers, clip => clip?.Name == voName));
    }

    /// <summary>False while a fanfare that was started as a plain sound effect is the latest thing heard.</summary>
    public bool AllowStompWithSpawnSound()
    {
        if (!soundEffectSource.IsPlaying || _audioClipBeingPlayed is null) return true;

        AudioClip?[] fanfares =
        [
            _gameStartStinger, _gameStartStingerJourney, _successStinger, _failureStinger, _awardStinger, _highScorePopupStinger,
            _gameOverClassicStinger, _noSpaceLeftStinger, _ReviveStinger,
        ];
        return !fanfares.Contains(_audioClipBeingPlayed);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ApplyInitialSettings();
    }

    static float Seconds(int milliseconds) => milliseconds / 1000f;

    static AudioClip? PickFrom(AudioClip?[] pool) => pool.Length == 0 ? null : pool.GetRandomElement();
}
