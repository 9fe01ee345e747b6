/*
 * Holds the clips that AudioManager's play methods hand to its audio sources. A slot may stay null
 * and an array may stay empty: PlaySoundEffect and PlayStinger return on a null clip, and PickFrom
 * turns an empty array into null. A slot does not settle how its clip is heard, since the method
 * that reads it chooses the source, volume, delay and haptic. Some slots serve more than one
 * method, so a new clip there changes several sounds.
 */
namespace Ironfern.AudioModule;

// The slots, which the scene fills.
public sealed partial class AudioManager
{
    public AudioClip? _droppedSfxClip;
    public AudioClip? _droppedInBankSfxClip;
    public AudioClip? _pickedUpSfxClip;
    public AudioClip? _losingMove;
    public AudioClip? _buttonClicked;
    /// <summary>
    /// Played through PlayStinger, which adds the clip's length to the delay to find when the music
    /// may rise again, so trailing silence in the clip keeps the music away longer.
    /// </summary>
    public AudioClip? _gameStartStinger;
    public AudioClip? _gameStartStingerJourney;
    public AudioClip? _successStinger;
    public AudioClip? _successJourneySummaryStinger;
    public AudioClip? _failureStinger;
    public AudioClip? _awardStinger;
    public AudioClip? _highScorePopupStinger;
    public AudioClip? _reviveCountdownTick;
    public AudioClip? _gameOverClassicStinger;
    public AudioClip? _classicBestEverStinger;
    public AudioClip? _noSpaceLeftStinger;
    /// <summary>
    /// Also the pop of a balloon, through PlayBalloonPop.
    /// </summary>
    public AudioClip? _gemSpawns;
    public AudioClip? _gemFlyUp;
    /// <summary>
    /// Shared by PlayGemLands and PlayHudGoalLands.
    /// </summary>
    public AudioClip? _gemLands;
    /// <summary>
    /// Also confirms a correctly placed puzzle piece, there with a double tap.
    /// </summary>
    public AudioClip? _gemSheen;
    public AudioClip? _spawnShapeInBank;
    public AudioClip? _awardCollectButton;
    public AudioClip? _awardImageReveal;
    public AudioClip? _awardLandLobbyReveal;
    public AudioClip? _journeyCompleteStinger;
    public AudioClip? _ReviveStinger;
    public AudioClip? _fireworksFly;
    public AudioClip? _fireworksExplode;
    public AudioClip? _multiplierGained;
    /// <summary>
    /// Also the sound of PlayChestUnlockKey, there without a tap.
    /// </summary>
    public AudioClip? _scoreTick;
    public AudioClip? _lobby01BlockReveal;
    public AudioClip? _lobby01LineClear;
    public AudioClip? _lobby01ImageReveal;
    public AudioClip? _levelStartWipe;
    public AudioClip? _newJourneyVFXReveal;
    public AudioClip? _newJourneyAwardReveal;
    public AudioClip? _newJourneyBannerReveal;
    public AudioClip? _butterflyCollect;
    public AudioClip? _butterflyLaunch;
    public AudioClip? _butterflyLand;
    public AudioClip? _specialShapeUnlocked;
    public AudioClip? _flowerSpitsSeed;
    public AudioClip? _vinesSprout;
    public AudioClip? _flowerSprouts;
    public AudioClip? _flowerCollectLand;

    /// <summary>
    /// PickFrom draws one element of such an array per call, so repeated effects can vary.
    /// </summary>
    public AudioClip?[] fireworkLaunchSfxArray = [];
    public AudioClip?[] fireworkExplosionSfxArray = [];
    public AudioClip?[] boxBlockBreakSfxArray = [];
    public AudioClip?[] flowerSproutsArray = [];
    public AudioClip?[] flowerSeedSpitArray = [];
    public AudioClip?[] flowerVineSproutxArray = [];

    /// <summary>
    /// PlayInGameMusic picks from these, and leaves the music as it is when the list is empty.
    /// </summary>
    public AudioClip?[] musicList = [];
    public AudioClip? _MenuMusic;

    /// <summary>Looked up by the clip's own name.</summary>
    public AudioClip?[] voiceOvers = [];

    /// <summary>
    /// PlayLineClearEffect tells streak sounds apart by clip, so two levels that share one would
    /// count as the same sound while it is still playing.
    /// </summary>
    public AudioClip? _streakLvl00;
    public AudioClip? _streakLvl01;
    public AudioClip? _streakLvl02;
    public AudioClip? _streakLvl03;
    public AudioClip? _streakLvl04;
    public AudioClip? _streakLvl05;
    public AudioClip? _streakLvl06;
    public AudioClip? _streakLvl07;
    public AudioClip? _streakLvl08;
    public AudioClip? _streakLvl09;
    public AudioClip? _streakLvl10;
    public AudioClip? _streakLvl11;
    public AudioClip? _streakLvl12;
    public AudioClip? _streakLvl13;
    public AudioClip? _streakLvl14;
    /// <summary>
    /// Streaks from 16 on repeat this clip.
    /// </summary>
    public AudioClip? _streakLvl15;
    public AudioClip? _fullScreenClearVO;

    public AudioClip? _iqPuzzlePiecePickup;
    public AudioClip? _iqPuzzlePieceDrop;
    public AudioClip? _iqPuzzlePieceDropIncorrect;
    public AudioClip? _iqPuzzleCompleteStinger;
    public AudioClip? _iqGrandCollectionCompleteStinger;
    public AudioClip? _iqGrandPieceFlyup;
    public AudioClip? _iqGrandPieceLand;
    public AudioClip? _chestOpeningBronze;
    public AudioClip? _chestOpeningSilver;
    public AudioClip? _chestOpeningGold;
    public AudioClip? _chestOpeningDiamond;
    public AudioClip? _chestOpeningIntro;
    public AudioClip? _chestOpeningWobble;
    public AudioClip? _chestOpeningLatch;
    public AudioClip? _chestLandThump;
    public AudioClip? _chestOpenPieceReveal;
    public AudioClip? _chestOpenPieceLandDarkBlue;
    public AudioClip? _chestOpenPieceLandLightBlue;
    public AudioClip? _chestOpenPieceLandPurple;
    public AudioClip? _chestOpenButton;
    public AudioClip? _chestRVIncrement;
}
