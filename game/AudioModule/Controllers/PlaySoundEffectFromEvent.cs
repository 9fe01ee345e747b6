/*
 * Forwards scene events to the audio manager, one sound per handler. A handler wraps its manager
 * call in a lambda and hands it to PlaySound, which looks the manager up and runs the lambda only
 * if there is one. Nothing is stored here, so a call depends only on its argument and on the
 * manager of that moment. Handlers that take an int usually pass it on as the delay, though some
 * ignore it.
 */
namespace Ironfern.AudioModule.Controllers;

/// <summary>Lets a scene bind any of the game's sounds to an event. Delays are milliseconds.</summary>
public sealed class PlaySoundEffectFromEvent : Behaviour
{
    /// <summary>A scene without an audio manager stays silent.</summary>
    public static void PlaySound(Action<AudioManager> play)
    {
        // Instance is read anew on each call and held in a local, so a manager that appears or
        // changes after the scene has loaded is picked up. When it is null the callback does not
        // run at all, and the caller is not told.
        if (AudioManager.Instance is { } audio) play(audio);
    }

    /// <summary>
    /// The lambda uses nothing but its parameter. Marking it static makes the compiler reject an
    /// accidental capture, so a delay can only be added by dropping the keyword, as the handlers
    /// below do.
    /// </summary>
    public void PlayDrop() => PlaySound(static audio => audio.PlayDropSfx());

    public void PlayPickup() => PlaySound(static audio => audio.PlayPickupSfx());

    /// <summary>
    /// The lambda captures the delay, so it cannot be static.
    /// </summary>
    public void PlayGameStartStingerClassic(int delayTimeClassicMs) => PlaySound(audio => audio.PlayGameStartStinger(delayTimeClassicMs));

    public void PlayGameStartStingerJourney(int delayTimeJourneyMs) =>
        PlaySound(audio => audio.PlayGameStartStingerJourney(delayTimeJourneyMs));

    /// <summary>
    /// Makes the same manager call as the classic handler, so a change to PlayGameStartStinger is
    /// heard in both; only the journey handler has a start stinger call of its own.
    /// </summary>
    public void PlayGameStartStingerDaily(int delayTimeDailyMs) => PlaySound(audio => audio.PlayGameStartStinger(delayTimeDailyMs));

    /// <summary>
    /// Despite the parameter's name, nothing here is tied to the daily mode: the value is simply
    /// the delay handed to the manager. The same holds for the next handlers that use this name.
    /// </summary>
    public void PlayClassicBestEverStingers(int delayTimeDailyMs) => PlaySound(audio => audio.ClassicBestEverStingers(delayTimeDailyMs));

    public void PlayNoSpaceLeftStingers(int delayTimeDailyMs) => PlaySound(audio => audio.NoSpaceLeftStinger(delayTimeDailyMs));

    public void PlaySuccessJourneySummaryStinger(int delayTimeDailyMs) =>
        PlaySound(audio => audio.PlaySuccessJourneySummaryStinger(delayTimeDailyMs));

    public void PlayClassicGameOverStinger(int delayTimeDailyMs) => PlaySound(audio => audio.GameOverClassicStinger(delayTimeDailyMs));

    public void PlayButtonClick() => PlaySound(static audio => audio.PlayButtonClick());

    public void PlayReviveCountdownTick() => PlaySound(static audio => audio.ReviveCountdownTick());

    public void PlayDropInBank() => PlaySound(static audio => audio.PlayDropInBankSfx());

    public void PlayGemSpawns() => PlaySound(static audio => audio.PlayGemSpawns());

    /// <summary>
    /// For events that carry no number: it makes the same call as the overload below, with a delay
    /// of 0.
    /// </summary>
    public void PlayGemFlysUp() => PlaySound(static audio => audio.PlayGemFlyUp(0));

    public void PlayGemFlysUp(int delay) => PlaySound(audio => audio.PlayGemFlyUp(delay));

    public void PlayGemLands() => PlaySound(static audio => audio.PlayGemLands());

    public void PlayGemSheen() => PlaySound(static audio => audio.PlayGemSheen());

    public void PlayFireworksFly(int delayTimeMs) => PlaySound(audio => audio.PlayFireworksFly(delayTimeMs));

    /// <summary>
    /// Takes no delay and calls the manager's array method, whereas PlayFireworksFly makes a
    /// different call and passes a delay.
    /// </summary>
    public void PlayFireworksFlyListRandom() => PlaySound(static audio => audio.PlayFireworksFlyArray());

    public void PlayFireworksExplodeListRandom() => PlaySound(static audio => audio.PlayFireworksExplodeArray());

    public void PlayBoxBlockBreaksRandomArray() => PlaySound(static audio => audio.PlayBoxBlockBreaksArray());

    public void PlayAwardLobbyLand() => PlaySound(static audio => audio.PlayAwardLandLobby());

    public void PlayFireworksExplode(int delayTimeMs) => PlaySound(audio => audio.PlayFireworksExplode(delayTimeMs));

    public void PlayMultiplierGained(int delayTimeMs) => PlaySound(audio => audio.PlayMultiplierGained(delayTimeMs));

    public void PlayLevelStartWipe() => PlaySound(static audio => audio.PlayLevelStartWipe());

    /// <summary>Sounds at once, whatever the delay.</summary>
    public void PlayLobby01_BlockReveal(int delayTimeMs) => PlaySound(static audio => audio.PlayLobby01BlockReveal());

    /// <summary>
    /// Unlike the block and image reveals on either side, this one does pass its delay on, so a
    /// value bound in a scene matters here.
    /// </summary>
    public void PlayLobby01_LineClear(int delayTimeMs) => PlaySound(audio => audio.PlayLobby01LineClear(delayTimeMs));

    /// <summary>Sounds at once, whatever the delay.</summary>
    public void PlayLobby01_ImageReveal(int delayTimeMs) => PlaySound(static audio => audio.PlayLobby01ImageReveal());

    public void PlayLosingMoveAudio(int activationDelay) => PlaySound(audio => audio.PlayLosingMoveAudio(activationDelay));

    public void PlayScoreTick() => PlaySound(static audio => audio.PlayScoreTick());

    public void PlaySpawnShapeInBank() => PlaySound(static audio => audio.PlaySpawnShapeInBank());

    public void PlayFailureStinger(int delayTimeMs) => PlaySound(audio => audio.PlayFailureStinger(delayTimeMs));

    public void PlaySuccessStinger(int delayTimeMs) => PlaySound(audio => audio.PlaySuccessStinger(delayTimeMs));

    public void PlayAwardStingerDelayed(int delayTimeMs) => PlaySound(audio => audio.PlayAwardStingerDelayed(delayTimeMs));

    public void PlayHighScorePopupStingerDelayed(int delayTimeMs) =>
        PlaySound(audio => audio.PlayHighScorePopupStingerDelayed(delayTimeMs));

    /// <summary>
    /// The manager's method has a shorter name, PlayImageRevealDelayed; it is a different call from
    /// the lobby's image reveal, which ignores its delay.
    /// </summary>
    public void PlayImageRevealStingerDelayed(int delayTimeMs) => PlaySound(audio => audio.PlayImageRevealDelayed(delayTimeMs));

    public void PlayJourneyCompleteStinger(int delayTimeMs) => PlaySound(audio => audio.PlayJourneyCompleteStinger(delayTimeMs));

    public void PlayReviveStinger(int delayTimeMs) => PlaySound(audio => audio.PlayReviveStingerDelayed(delayTimeMs));

    public void PlayCollectButton() => PlaySound(static audio => audio.PlayButtonAwardCollect());

    public void PlayNewJourneyVFXReveal() => PlaySound(static audio => audio.PlayNewJourneyVFXReveal());

    public void PlayNewJourneyBannerReveal() => PlaySound(static audio => audio.PlayNewJourneyBannerReveal());

    /// <summary>
    /// Haptics also go through PlaySound, so a scene without an audio manager gives no vibration
    /// from here either.
    /// </summary>
    public void PlayHaptic() => PlaySound(static audio => audio.PlayHapticAlone());

    public void PlayFullScreenClearVO() => PlaySound(static audio => audio.PlayFullScreenClearVO());

    public void PlayBalloonPop() => PlaySound(static audio => audio.PlayBalloonPop());

    public void PlayChestOpenIntro() => PlaySound(static audio => audio.PlayChestOpenIntro());

    public void PlayChestOpenWobble() => PlaySound(static audio => audio.PlayChestOpenWobble());

    /// <summary>
    /// The delay goes to the manager unchanged; no unit is converted here.
    /// </summary>
    public void PlayChestOpenLatch(int delayTime) => PlaySound(audio => audio.PlayChestOpenLatch(delayTime));

    public void PlayChestLandingThump(int delayTime) => PlaySound(audio => audio.PlayChestLandThump(delayTime));

    public void PlayChestPieceReveal() => PlaySound(static audio => audio.PlayChestPieceReveal());

    public void PlayPuzzlePieceMovedToBank() => PlaySound(static audio => audio.PlayPuzzlePieceMovedToBank());

    public void PlayPuzzlePiecePlacedIncorrectly() => PlaySound(static audio => audio.PlayPuzzlePiecePlacedIncorrectly());

    public void PlayPuzzlePiecePlacedCorrectly() => PlaySound(static audio => audio.PlayPuzzlePiecePlacedCorrectly());

    /// <summary>
    /// The manager knows this sound by another name, so search for PlayIQPuzzleCompleteStinger when
    /// tracing it.
    /// </summary>
    public void PlayPuzzleCompleted() => PlaySound(static audio => audio.PlayIQPuzzleCompleteStinger());
}
