using Ironfern.AudioModule;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>The sounds that the unlock animations call at their key moments.</summary>
public sealed class GachaChestUnlockAnimationAudioCtrl : Behaviour
{
    public void PlayPlink() => AudioManager.Instance?.PlayChestUnlockKey();

    public void PlayClank() => AudioManager.Instance?.PlayChestUnlock();
}
