namespace Ironfern.AudioModule.Controllers;

/// <summary>Lets a scene bind the music to its events.</summary>
public sealed class PlayMusicFromEvent : Behaviour
{
    public void PlayMenuMusic() => AudioManager.Instance?.PlayInMenuMusic();

    public void PlayInGameMusic() => AudioManager.Instance?.PlayInGameMusic();

    public void MuteMusic() => AudioManager.Instance?.MuteMusicVolume();
}
