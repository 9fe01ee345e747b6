/*
 * Puts together the audio node of a scene: the manager with its clips, the four sources it plays
 * through, the click of the buttons and, if wanted, music. WithoutMusic is the base; WithMusic
 * adds a trigger that starts the music when the scene starts, and WithGameMusic adds an opening
 * stinger for three of the modes. The rest of the code plays sounds through the small event
 * classes, whose methods are hooked to triggers here.
 */
using Ironfern.AppModule.Controllers;
using Ironfern.AudioModule;
using Ironfern.AudioModule.Controllers;
using Ironfern.Game.Controllers;
using Ironfern.UiModule;

namespace Ironfern.Scenes;

/// <summary>A scene's audio manager with every clip, its music and the click of its buttons. A main scene has one, near its top.</summary>
public static class SoundRig
{
    /// <summary>
    /// Every name given to Variants needs this many numbered clips. Raising it to 4 calls for a
    /// fourth clip for each of the six names.
    /// </summary>
    const int ClipsInPool = 3;
    /// <summary>
    /// Handed to whichever opening stinger plays, so that all three modes wait equally long.
    /// </summary>
    const int OpeningDelayMs = 100;

    /// <summary>
    /// The lambda is given the player that WithMusic creates, so it needs to capture nothing, and
    /// "static" keeps it so.
    /// </summary>
    public static Node WithMenuMusic() => WithMusic(static music => music.PlayMenuMusic());

    /// <summary>The music is started first, so that it gives way to the mode's opening stinger and then rises.</summary>
    public static Node WithGameMusic()
    {
        // One player serves all three triggers, of which each answers to its own mode. A mode that
        // is not listed, such as the tutorial, gets music but no stinger from here.
        var sounds = new PlaySoundEffectFromEvent();
        return WithMusic(static music => music.PlayInGameMusic()).With(
            sounds,
            Opening(GameModes.Classic, sounds.PlayGameStartStingerClassic),
            Opening(GameModes.Journey, sounds.PlayGameStartStingerJourney),
            Opening(GameModes.Daily, sounds.PlayGameStartStingerDaily));
    }

    public static Node WithoutMusic()
    {
        // Each call makes a new manager with new sources, so two rigs in one scene would not share
        // them.
        var manager = Manager();
        var sounds = new PlaySoundEffectFromEvent();
        // One listener covers the clicks of the controls, so a button needs no wiring of its own
        // to make a sound.
        var controls = new ControlCuesCtrl();
        controls.onClicked.Add(sounds.PlayButtonClick);

        // The sources are attached here as well as held in the manager's fields: a field alone
        // would not make them part of the scene. A source added to Manager must be listed here
        // too.
        return new Node("Audio")
        {
            manager.soundEffectSource, manager.musicSource, manager.voSource, manager.clearStingerSource, manager, sounds, controls,
        };
    }

    /// <summary>
    /// Takes the choice of music as an action because the player it acts on is created only inside.
    /// </summary>
    static Node WithMusic(Action<PlayMusicFromEvent> play)
    {
        var music = new PlayMusicFromEvent();
        var start = new TriggerEventOnStartCtrl();
        // Runs at the start event and not while the node is being built, when the manager is not
        // yet in a scene.
        start.onStart.Add(() => play(music));
        return WithoutMusic().With(music, start);
    }

    /// <summary>
    /// The stinger arrives as a method that takes a delay, so the three modes differ only in the
    /// arguments.
    /// </summary>
    static TriggerEventOnGameModeCtrl Opening(GameModes mode, Action<int> playStinger)
    {
        var trigger = new TriggerEventOnGameModeCtrl { gameMode = mode };
        // Wraps the call because the event passes no arguments, while the stinger's method wants
        // the delay.
        trigger.onGameMode.Add(() => playStinger(OpeningDelayMs));
        return trigger;
    }

    /// <summary>
    /// Numbers run from 1, not 0: "goals/box-break" loads "goals/box-break-1", "goals/box-break-2"
    /// and "goals/box-break-3", in that order.
    /// </summary>
    static AudioClip[] Variants(string name) => [.. Enumerable.Range(1, ClipsInPool).Select(number => Sounds.Get($"{name}-{number}"))];

    /// <summary>
    /// Field names and clip names do not always match, so go by the pairs: the landing sound for
    /// DarkBlue is the clip "piece-land-common", and LightBlue is "piece-land-rare". Three goal
    /// sounds are loaded in two ways: "goals/flower-sprout", "goals/seed-spit" and
    /// "goals/vine-sprout" each need a plain clip for the single field and numbered ones for the
    /// array. The streak runs from 00 to 15, one field and one clip for each of its 16 levels. The
    /// voice-overs are taken by folder, so they have no list to maintain here.
    /// </summary>
    static AudioManager Manager() => new()
    {
        soundEffectSource = new(),
        musicSource = new(),
        voSource = new(),
        clearStingerSource = new(),
        postStingerMusicFadeInTime = 1.5f,

        _droppedSfxClip = Sounds.Get("board/drop"),
        _droppedInBankSfxClip = Sounds.Get("board/drop-in-bank"),
        _pickedUpSfxClip = Sounds.Get("board/pick-up"),
        _losingMove = Sounds.Get("board/losing-move"),
        _buttonClicked = Sounds.Get("ui/button"),
        _gameStartStinger = Sounds.Get("stingers/classic-start"),
        _gameStartStingerJourney = Sounds.Get("stingers/journey-start"),
        _successStinger = Sounds.Get("stingers/success"),
        _successJourneySummaryStinger = Sounds.Get("stingers/journey-summary"),
        _failureStinger = Sounds.Get("stingers/failure"),
        _awardStinger = Sounds.Get("stingers/award"),
        _highScorePopupStinger = Sounds.Get("stingers/high-score"),
        _reviveCountdownTick = Sounds.Get("ui/countdown-tick"),
        _gameOverClassicStinger = Sounds.Get("stingers/game-over"),
        _classicBestEverStinger = Sounds.Get("stingers/best-ever"),
        _noSpaceLeftStinger = Sounds.Get("stingers/no-space"),
        _gemSpawns = Sounds.Get("goals/gem-spawn"),
        _gemFlyUp = Sounds.Get("goals/gem-fly"),
        _gemLands = Sounds.Get("goals/gem-land"),
        _gemSheen = Sounds.Get("goals/gem-sheen"),
        _spawnShapeInBank = Sounds.Get("board/new-bank"),
        _awardCollectButton = Sounds.Get("lobby/award-collect"),
        _awardImageReveal = Sounds.Get("stingers/award-reveal"),
        _awardLandLobbyReveal = Sounds.Get("lobby/award-land"),
        _journeyCompleteStinger = Sounds.Get("stingers/journey-complete"),
        _ReviveStinger = Sounds.Get("stingers/revive"),
        _fireworksFly = Sounds.Get("goals/firework-fly"),
        _fireworksExplode = Sounds.Get("goals/firework-explode"),
        _multiplierGained = Sounds.Get("board/multiplier"),
        _scoreTick = Sounds.Get("ui/score-tick"),
        _lobby01BlockReveal = Sounds.Get("lobby/block-reveal"),
        _lobby01LineClear = Sounds.Get("lobby/line-clear"),
        _lobby01ImageReveal = Sounds.Get("lobby/image-reveal"),
        _levelStartWipe = Sounds.Get("board/start-wipe"),
        _newJourneyVFXReveal = Sounds.Get("lobby/journey-sparkle"),
        _newJourneyAwardReveal = Sounds.Get("lobby/journey-award"),
        _newJourneyBannerReveal = Sounds.Get("lobby/journey-banner"),
        _butterflyCollect = Sounds.Get("goals/butterfly-collect"),
        _butterflyLaunch = Sounds.Get("goals/butterfly-launch"),
        _butterflyLand = Sounds.Get("goals/butterfly-land"),
        _specialShapeUnlocked = Sounds.Get("board/special-shape"),
        _flowerSpitsSeed = Sounds.Get("goals/seed-spit"),
        _vinesSprout = Sounds.Get("goals/vine-sprout"),
        _flowerSprouts = Sounds.Get("goals/flower-sprout"),
        _flowerCollectLand = Sounds.Get("goals/flower-land"),
        fireworkLaunchSfxArray = Variants("goals/firework-launch"),
        fireworkExplosionSfxArray = Variants("goals/firework-burst"),
        boxBlockBreakSfxArray = Variants("goals/box-break"),
        flowerSproutsArray = Variants("goals/flower-sprout"),
        flowerSeedSpitArray = Variants("goals/seed-spit"),
        flowerVineSproutxArray = Variants("goals/vine-sprout"),
        musicList = [Sounds.Get("music/dusk-garden"), Sounds.Get("music/still-pond")],
        _MenuMusic = Sounds.Get("music/lanterns"),
        voiceOvers = Sounds.In("voice"),
        _streakLvl00 = Sounds.Get("streak/streak-00"),
        _streakLvl01 = Sounds.Get("streak/streak-01"),
        _streakLvl02 = Sounds.Get("streak/streak-02"),
        _streakLvl03 = Sounds.Get("streak/streak-03"),
        _streakLvl04 = Sounds.Get("streak/streak-04"),
        _streakLvl05 = Sounds.Get("streak/streak-05"),
        _streakLvl06 = Sounds.Get("streak/streak-06"),
        _streakLvl07 = Sounds.Get("streak/streak-07"),
        _streakLvl08 = Sounds.Get("streak/streak-08"),
        _streakLvl09 = Sounds.Get("streak/streak-09"),
        _streakLvl10 = Sounds.Get("streak/streak-10"),
        _streakLvl11 = Sounds.Get("streak/streak-11"),
        _streakLvl12 = Sounds.Get("streak/streak-12"),
        _streakLvl13 = Sounds.Get("streak/streak-13"),
        _streakLvl14 = Sounds.Get("streak/streak-14"),
        _streakLvl15 = Sounds.Get("streak/streak-15"),
        _fullScreenClearVO = Sounds.Get("voice/all-clear"),
        _iqPuzzlePiecePickup = Sounds.Get("puzzle/piece-pick-up"),
        _iqPuzzlePieceDrop = Sounds.Get("puzzle/piece-drop"),
        _iqPuzzlePieceDropIncorrect = Sounds.Get("puzzle/piece-wrong"),
        _iqPuzzleCompleteStinger = Sounds.Get("puzzle/complete"),
        _iqGrandCollectionCompleteStinger = Sounds.Get("puzzle/grand-complete"),
        _iqGrandPieceFlyup = Sounds.Get("puzzle/grand-piece-fly"),
        _iqGrandPieceLand = Sounds.Get("puzzle/grand-piece-land"),
        _chestOpeningBronze = Sounds.Get("chest/open-bronze"),
        _chestOpeningSilver = Sounds.Get("chest/open-silver"),
        _chestOpeningGold = Sounds.Get("chest/open-gold"),
        _chestOpeningDiamond = Sounds.Get("chest/open-diamond"),
        _chestOpeningIntro = Sounds.Get("chest/intro"),
        _chestOpeningWobble = Sounds.Get("chest/wobble"),
        _chestOpeningLatch = Sounds.Get("chest/latch"),
        _chestLandThump = Sounds.Get("chest/land"),
        _chestOpenPieceReveal = Sounds.Get("chest/piece-reveal"),
        _chestOpenPieceLandDarkBlue = Sounds.Get("chest/piece-land-common"),
        _chestOpenPieceLandLightBlue = Sounds.Get("chest/piece-land-rare"),
        _chestOpenPieceLandPurple = Sounds.Get("chest/piece-land-legendary"),
        _chestOpenButton = Sounds.Get("chest/unlock"),
        _chestRVIncrement = Sounds.Get("chest/extra-piece"),
    };
}
