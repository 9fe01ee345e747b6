/*
 * Gives puzzle and chest events their sounds by pairing a clip slot with a shared helper. The
 * helper decides the rest: PlaySoundEffect is sound alone, PlayWithTap adds a tap, and PlayStinger
 * silences the music until the clip has ended. The haptic helpers do not look at the clip, so an
 * empty slot still gives its tap or thump.
 */
namespace Ironfern.AudioModule;

// The sounds of puzzles and chests.
public sealed partial class AudioManager
{
    public void PlayIQPuzzlePiecePickup() => PlaySoundEffect(_iqPuzzlePiecePickup);

    public void PlayPuzzlePieceMovedToBank() => PlayWithTap(_iqPuzzlePieceDrop);

    public void PlayPuzzlePiecePlacedIncorrectly() => PlayWithTap(_iqPuzzlePieceDropIncorrect);

    /// <summary>
    /// Borrows the gem sheen; the second tap follows the first by 0.12 seconds.
    /// </summary>
    public void PlayPuzzlePiecePlacedCorrectly() => PlayWithDoubleTap(_gemSheen);

    /// <summary>
    /// The thump comes at once, together with the start of the stinger, while the music is muted.
    /// </summary>
    public void PlayIQPuzzleCompleteStinger() => PlayStingerWithThump(_iqPuzzleCompleteStinger);

    public void PlayIQGrandCollectionCompleteStinger() => PlayStingerWithThump(_iqGrandCollectionCompleteStinger);

    public void PlayGrandPieceFlyup() => PlaySoundEffect(_iqGrandPieceFlyup);

    public void PlayGrandPieceLand() => PlayWithTap(_iqGrandPieceLand);

    public void PlayIQChestOpenBronze() => PlayStinger(_chestOpeningBronze);

    public void PlayIQChestOpenSilver() => PlayStinger(_chestOpeningSilver);

    public void PlayIQChestOpenGold() => PlayStinger(_chestOpeningGold);

    public void PlayIQChestOpenDiamond() => PlayStinger(_chestOpeningDiamond);

    public void PlayChestOpenIntro() => PlaySoundEffect(_chestOpeningIntro);

    public void PlayChestOpenWobble() => PlaySoundEffect(_chestOpeningWobble);

    /// <summary>
    /// Clip and tap are two separate waits of the same length, which keeps them together.
    /// </summary>
    public void PlayChestOpenLatch(int delayMs) => PlayLaterWithTap(_chestOpeningLatch, delayMs);

    public void PlayChestLandThump(int delayMs) => PlayLaterWithThump(_chestLandThump, delayMs);

    public void PlayChestPieceReveal() => PlayWithTap(_chestOpenPieceReveal);

    public void PlayRewardVideoChestPieceAdded() => PlayWithTap(_chestRVIncrement);

    public void PlayChestPieceLandDarkBlue() => PlayWithTap(_chestOpenPieceLandDarkBlue);

    public void PlayChestPieceLandLightBlue() => PlayWithTap(_chestOpenPieceLandLightBlue);

    public void PlayChestPieceLandPurple() => PlayWithTap(_chestOpenPieceLandPurple);

    public void PlayChestUnlock() => PlayWithTap(_chestOpenButton);

    /// <summary>
    /// Reuses the score tick, but without the tap that PlayScoreTick gives.
    /// </summary>
    public void PlayChestUnlockKey() => PlaySoundEffect(_scoreTick);
}
