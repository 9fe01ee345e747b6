/*
 * Sends haptic pulses through HapticGate, alone or paired with a clip, at once or after a wait.
 * The private Play helpers are what the sound methods of this class build on. They start sound and
 * haptic independently, so a null clip does not hold back the pulse.
 */
using Ironfern.HapticsModule;
using Ironfern.HapticsModule.Commands;

namespace Ironfern.AudioModule;

// The pulses that go with sounds.
public sealed partial class AudioManager
{
    const int PulsingDuration = 50;
    const float PulsingScale = 0.1f;
    const float TickingGap = 0.1f;
    const float DoubleTapGap = 0.12f;

    public void PlayHapticWithSound() => HapticGate.Tap();

    public void PlayBigThumpHaptic() => HapticGate.BigThump();

    public void PlayHapticAlone()
    {
        Log.Info("[RZ] Haptic toggle on");
        PlayHapticWithSound();
    }

    /// <summary>A fixed pulse, in which the game settings have no say.</summary>
    public void PlayPulsingHaptic()
    {
        // Calls the raw command directly, so the player's own permission has to be checked here.
        if (HapticGate.PlayerCanFeel) TriggerRawHapticsCmd.Execute(PulsingDuration, PulsingScale);
    }

    public void StartTickingHaptic()
    {
        PlayPulsingHaptic();
        // Schedules a second pulse 0.1 seconds after the one just given.
        PulsingHaptic(TickingGap);
    }

    public void PlaySoundHapticDelayed(int delayMs) => DelayedHaptic(Seconds(delayMs));

    public void PlayBigThumpHapticDelayed(int delayMs) => After(Seconds(delayMs), PlayBigThumpHaptic);

    public void DelayedHaptic(float seconds) => After(seconds, PlayHapticWithSound);

    public void PulsingHaptic(float seconds) => After(seconds, PlayPulsingHaptic);

    /// <summary>
    /// The volume scale applies to the sound and leaves the tap unchanged.
    /// </summary>
    void PlayWithTap(AudioClip? clip, float volumeScale = 1)
    {
        PlaySoundEffect(clip, volumeScale);
        PlayHapticWithSound();
    }

    void PlayWithDoubleTap(AudioClip? clip)
    {
        PlayWithTap(clip);
        DelayedHaptic(DoubleTapGap);
    }

    void PlayLaterWithTap(AudioClip? clip, int delayMs)
    {
        PlaySoundEffectDelayed(clip, delayMs);
        PlaySoundHapticDelayed(delayMs);
    }

    void PlayLaterWithThump(AudioClip? clip, int delayMs, int thumpLagMs = 0)
    {
        PlaySoundEffectDelayed(clip, delayMs);
        // With a delay of 1000 and a lag of 250, the clip starts at 1 second and the thump follows
        // at 1.25.
        PlayBigThumpHapticDelayed(delayMs + thumpLagMs);
    }

    void PlayStingerWithThump(AudioClip? clip)
    {
        PlayStinger(clip);
        PlayBigThumpHaptic();
    }
}
