namespace Ironfern.AudioModule.Controllers;

/// <summary>Lets a toggle switch what is being heard. It stores nothing: that is the settings screen's job.</summary>
public sealed class SetAudioFromEvent : Behaviour
{
    public void SetSoundState(bool isEnabled) => AudioManager.Instance?.SetSoundState(isEnabled);

    public void SetMusicState(bool isEnabled) => AudioManager.Instance?.SetMusicState(isEnabled);

    public void SetVoiceState(bool isEnabled) => AudioManager.Instance?.SetVoiceState(isEnabled);
}
