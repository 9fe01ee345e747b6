/*
 * Plays award stingers and lobby reveals. The stingers go through PlayStinger, which mutes the
 * music at the call and not when the delay is over. The award reveal of a new journey repeats by
 * scheduling itself, with the number still to sound kept in a field.
 */
namespace Ironfern.AudioModule;

// The sounds of awards and of the lobby's reveals.
public sealed partial class AudioManager
{
    const int AwardRevealLagMs = 500;

    /// <summary>
    /// Each step of the series stores what is left here, and the next step reads it when its wait
    /// ends.
    /// </summary>
    int _numAwardIndicators;

    public void PlayAwardStingerDelayed(int delayMs) => PlayStinger(_awardStinger, delayMs);

    public void PlayImageRevealDelayed(int delayMs) => PlayStinger(_awardImageReveal, delayMs);

    public void PlayJourneyCompleteStinger(int delayMs) => PlayStinger(_journeyCompleteStinger, delayMs);

    public void PlayButtonAwardCollect() => PlaySoundEffect(_awardCollectButton);

    public void PlayAwardLandLobby()
    {
        PlaySoundEffect(_awardLandLobbyReveal);
        PlayBigThumpHaptic();
    }

    public void PlayLobby01BlockReveal() => PlayWithTap(_lobby01BlockReveal);

    public void PlayLobby01LineClear(int delayMs) => PlaySoundEffectDelayed(_lobby01LineClear, delayMs);

    public void PlayLobby01ImageReveal() => PlaySoundEffect(_lobby01ImageReveal);

    public void PlayNewJourneyVFXReveal() => PlaySoundEffect(_newJourneyVFXReveal);

    public void PlayNewJourneyBannerReveal() => PlaySoundEffect(_newJourneyBannerReveal);

    /// <summary>Sounds once for each award, as their indicators appear one after another.</summary>
    public void PlayNewJourneyAwardReveal(int awardCount, float indicatorDelay)
    {
        // Ends the series, and makes a count of zero or less silent.
        if (awardCount < 1) return;

        // For 3 awards and an indicator delay of 1 second, the sounds come at about 0.5, 1.5 and
        // 2.5 seconds; the fourth call gets 0 and stops.
        PlaySoundEffectDelayed(_newJourneyAwardReveal, AwardRevealLagMs);
        _numAwardIndicators = awardCount - 1;
        After(indicatorDelay, () => PlayNewJourneyAwardReveal(_numAwardIndicators, indicatorDelay));
    }
}
