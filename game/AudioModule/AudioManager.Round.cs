/*
 * Covers a round's moves, line clears, start and end. Streak methods pass their clip to
 * PlayLineClearEffect, which uses its own source and drops repeats. Fanfares mostly go through
 * PlayStinger, which mutes the music until the clip has ended, while a few are plain delayed
 * effects that leave the music playing.
 */
namespace Ironfern.AudioModule;

// The sounds of a round, from the first pick-up to the last fanfare.
public sealed partial class AudioManager
{
    public void PlayPickupSfx() => PlaySoundEffect(_pickedUpSfxClip);

    public void PlayDropSfx() => PlayWithTap(_droppedSfxClip);

    public void PlayDropInBankSfx() => PlaySoundEffect(_droppedInBankSfxClip);

    /// <summary>A round's first bank arrives in silence.</summary>
    public void PlaySpawnShapeInBank()
    {
        // Both conditions must hold: AllowStompWithSpawnSound has to agree, and the bank must have
        // been refreshed at least once.
        if (AllowStompWithSpawnSound() && GameStates.BankRefreshCount != 0) PlaySoundEffect(_spawnShapeInBank);
    }

    public void PlayLosingMove() => PlayWithDoubleTap(_losingMove);

    /// <summary>Silent: the bank plays <see cref="PlayLosingMove"/> itself.</summary>
    public void PlayLosingMoveAudio(int activationDelay) { }

    public void PlaySpecialShapeUnlocked() => PlaySoundEffect(_specialShapeUnlocked);

    public void PlayButtonClick() => PlaySoundEffect(_buttonClicked);

    public void PlayScoreTick() => PlayWithTap(_scoreTick);

    public void PlayLevelStartWipe() => PlaySoundEffect(_levelStartWipe);

    public void PlayMultiplierGained(int delayMs) => PlaySoundEffectDelayed(_multiplierGained, delayMs);

    /// <summary>
    /// Each level differs only in its clip. PlayLineClearEffect ignores a call for the clip it last
    /// started while its source is still playing, so clearing two lines in one move does not double
    /// the sound.
    /// </summary>
    public void PlayStreakSfx00() => PlayLineClearEffect(_streakLvl00);

    public void PlayStreakSfx01() => PlayLineClearEffect(_streakLvl01);

    public void PlayStreakSfx02() => PlayLineClearEffect(_streakLvl02);

    public void PlayStreakSfx03() => PlayLineClearEffect(_streakLvl03);

    public void PlayStreakSfx04() => PlayLineClearEffect(_streakLvl04);

    public void PlayStreakSfx05() => PlayLineClearEffect(_streakLvl05);

    public void PlayStreakSfx06() => PlayLineClearEffect(_streakLvl06);

    public void PlayStreakSfx07() => PlayLineClearEffect(_streakLvl07);

    public void PlayStreakSfx08() => PlayLineClearEffect(_streakLvl08);

    public void PlayStreakSfx09() => PlayLineClearEffect(_streakLvl09);

    public void PlayStreakSfx10() => PlayLineClearEffect(_streakLvl10);

    public void PlayStreakSfx11() => PlayLineClearEffect(_streakLvl11);

    public void PlayStreakSfx12() => PlayLineClearEffect(_streakLvl12);

    public void PlayStreakSfx13() => PlayLineClearEffect(_streakLvl13);

    public void PlayStreakSfx14() => PlayLineClearEffect(_streakLvl14);

    /// <summary>
    /// Serves the higher streaks too. Going from 16 to 17 while the clip still plays sounds it
    /// again, because the streak is at least 16 and exactly one more than before; a second call at
    /// 17 is dropped.
    /// </summary>
    public void PlayStreakSfx15() => PlayLineClearEffect(_streakLvl15);

    /// <summary>
    /// Uses the voice source, so it follows the voice switch and not the sound switch.
    /// </summary>
    public void PlayFullScreenClearVO() => PlayVo(_fullScreenClearVO);

    /// <summary>
    /// With a delay of 500 and a clip of 2 seconds, the music goes silent now, the clip starts at
    /// 0.5 seconds and the music begins to rise at 2.5, if the player has music on.
    /// </summary>
    public void PlayGameStartStinger(int delayMs) => PlayStinger(_gameStartStinger, delayMs);

    public void PlayGameStartStingerJourney(int delayMs) => PlayStinger(_gameStartStingerJourney, delayMs);

    public void PlaySuccessStinger(int delayMs) => PlayStinger(_successStinger, delayMs);

    public void PlaySuccessJourneySummaryStinger(int delayMs) => PlayStinger(_successJourneySummaryStinger, delayMs);

    public void PlayFailureStinger(int delayMs) => PlayStinger(_failureStinger, delayMs);

    public void PlayReviveStingerDelayed(int delayMs) => PlayStinger(_ReviveStinger, delayMs);

    public void ReviveCountdownTick() => PlayWithTap(_reviveCountdownTick);

    public void PlayHighScorePopupStingerDelayed(int delayMs) => PlayStinger(_highScorePopupStinger, delayMs);

    /// <summary>
    /// A delayed effect and not a stinger, so the music is neither muted nor faded in again.
    /// </summary>
    public void GameOverClassicStinger(int delayMs) => PlaySoundEffectDelayed(_gameOverClassicStinger, delayMs);

    /// <summary>
    /// The thump trails the start of the clip by 250 milliseconds, and the music plays on.
    /// </summary>
    public void ClassicBestEverStingers(int delayMs) => PlayLaterWithThump(_classicBestEverStinger, delayMs, thumpLagMs: 250);

    public void NoSpaceLeftStinger(int delayMs) => PlaySoundEffectDelayed(_noSpaceLeftStinger, delayMs);
}
