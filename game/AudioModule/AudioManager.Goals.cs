/*
 * Sounds the gems, fireworks, boxes, butterflies and flowers of a level. Most methods hand one
 * slot to a shared helper, while the array methods first draw a clip with PickFrom. Butterfly
 * launches also share a flag that drops launches following too closely on one that sounded.
 */
namespace Ironfern.AudioModule;

// The sounds of what a level asks the player to collect.
public sealed partial class AudioManager
{
    const float ButterflyLaunchGap = 0.2f;

    /// <summary>
    /// True from a launch that sounded until ButterflyLaunchGap seconds later.
    /// </summary>
    bool _suppressButterflyLaunchAudio;

    public void PlayGemSpawns() => PlaySoundEffect(_gemSpawns);

    public void PlayBalloonPop() => PlayWithTap(_gemSpawns);

    public void PlayGemFlyUp(int delayMs) => PlaySoundEffectDelayed(_gemFlyUp, delayMs);

    public void PlayGemLands() => PlayWithTap(_gemLands);

    public void PlayHudGoalLands() => PlayWithTap(_gemLands);

    public void PlayGemSheen() => PlaySoundEffect(_gemSheen);

    public void PlayFireworksFly(int delayMs) => PlayLaterWithTap(_fireworksFly, delayMs);

    public void PlayFireworksFlyArray() => PlayWithTap(PickFrom(fireworkLaunchSfxArray));

    public void PlayFireworksExplode(int delayMs) => PlayLaterWithThump(_fireworksExplode, delayMs);

    public void PlayFireworksExplodeArray() => PlaySoundEffect(PickFrom(fireworkExplosionSfxArray));

    /// <summary>
    /// With an empty array there is no sound, but the tap still comes.
    /// </summary>
    public void PlayBoxBlockBreaksArray() => PlayWithTap(PickFrom(boxBlockBreakSfxArray));

    public void PlayButterflyCollect() => PlayWithTap(_butterflyCollect, volumeScale: 0.2f);

    public void PlayButterflyLand() => PlaySoundEffect(_butterflyLand, volumeScale: 0.08f);

    /// <summary>Butterflies that take off together make one sound.</summary>
    public void PlayButterflyLaunch()
    {
        if (_suppressButterflyLaunchAudio) return;

        // With launches at 0, 0.1 and 0.25 seconds, the first sounds, the second is dropped and
        // the third sounds, as the flag was cleared at 0.2. A dropped launch returns earlier and
        // so does not extend the gap.
        _suppressButterflyLaunchAudio = true;
        PlaySoundEffect(_butterflyLaunch, volumeScale: 0.2f);
        After(ButterflyLaunchGap, () => _suppressButterflyLaunchAudio = false);
    }

    public void PlayVinesSprout()
    {
        // The check makes the tap depend on a clip: an empty array gives neither sound nor tap.
        if (PickFrom(flowerVineSproutxArray) is { } clip) PlayWithTap(clip);
    }

    public void PlayFlowerSpitsSeed() => PlaySoundEffect(PickFrom(flowerSeedSpitArray));

    public void PlayFlowersSprout() => PlaySoundEffect(PickFrom(flowerSproutsArray));

    public void PlayFlowerCollectLand() => PlayWithTap(_flowerCollectLand);
}
