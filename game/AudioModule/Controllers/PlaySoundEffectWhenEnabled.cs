namespace Ironfern.AudioModule.Controllers;

/// <summary>Plays its clip each time its node is switched on.</summary>
public sealed class PlaySoundEffectWhenEnabled : Behaviour
{
    public required AudioClip? audioClip;

    protected override void OnEnabled() => AudioManager.Instance?.PlaySoundEffect(audioClip);
}
