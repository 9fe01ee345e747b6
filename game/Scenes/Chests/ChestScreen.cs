using Ironfern.AdsModule.Controllers;
using Ironfern.AudioModule.Controllers;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.LobbyModule.States;
using Ironfern.SceneManagement.Controllers;
using Ironfern.SequencerModule.Controllers;
using Ironfern.UiModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Chests;

/// <summary>
/// The screen of an earned chest, over the lobby or a game: the chest drops in shut, offers more pieces for an advert, bursts open at
/// a press and throws out a card for each piece, and then lets the player collect them.
/// </summary>
public static class ChestScreen
{
    const string Context = IQPuzzleConstants.GachaUIContext;
    const float ChestSize = 460;
    const float ChestY = -180;

    /// <summary>After the lid flies up, long enough for a full chest's cards to land before the way on appears.</summary>
    const float SecondsOfFlight = 1.8f;

    /// <summary>The buttons stand 125 units up; this lifts them over a banner and still leaves the chest room above its offer.</summary>
    const float RoomForBanner = 80;

    /// <summary>
    /// Between the title and the open lid, two rows of cards with a gap between them that their tilt and their bob do not close, and
    /// room above and below for both.
    /// </summary>
    const float ResultsHeight = 2 * RewardCard.Height * CardScale + RowGap;

    const float CardScale = 0.52f;
    const int RowGap = 48;

    /// <summary>The latch gives as the trembling chest squats, just before its lid flies up.</summary>
    const int LatchMs = 450;

    /// <param name="clearOfBanner">The scene keeps a banner up, which the buttons then stay above.</param>
    public static Node Build(bool clearOfBanner = false)
    {
        var chest = new ChestPicture(ChestSize);
        var title = Kit.Text("Chest/Title", TextStyle.Cheer with { Size = 120 }).At(Anchor.Top, 0, -150);
        var results = new Node("Results").Sized(1000, ResultsHeight).At(0, 398);
        var halo = Game.Celebration.Halo(out _).At(0, ChestY + 40);
        halo.Scale = new Vector2(0.8f);
        var spawn = new Node("CardSpawn").Sized(0).At(0, ChestY + ChestPicture.RimY * ChestSize / 640);
        var count = Kit.Label(TextStyle.Number with { Size = 64 }, "x0").Named("PieceCount");
        var countPill = Kit.Pill(Kit.Icon("icons/collection", 72), count).At(ChestSize * 0.34f, ChestY + ChestSize * 0.36f);

        var open = Kit.Button("OpenChest", "Chest/Open", Palette.Green, ButtonSize.Large).At(Anchor.Bottom, 0, 210);
        var collect = Kit.Button("CollectPieces", "Chest/Collect", Palette.Green, ButtonSize.Large).At(Anchor.Bottom, 0, 210).Inactive();
        var advert = Kit.PlainButton("ExtraPieces", "+1", Palette.Violet, ButtonSize.Medium, "icons/video");
        var offer = Kit.Text("Chest/ExtraPiecesOffer", TextStyle.Body with { Color = Palette.Mist });
        var extras = Kit.Column(16, offer, advert).At(Anchor.Bottom, 0, 440);

        var unlock = new GachaChestUnlockAnimationCtrl
        {
            chestParent = chest.Frame,
            bronzeUnlockTemplate = UnlockBurst.Bronze,
            silverUnlockTemplate = UnlockBurst.Silver,
            goldUnlockTemplate = UnlockBurst.Gold,
            platinumUnlockTemplate = UnlockBurst.Platinum,
        };
        var opening = new GachaChestOpenAnimationCtrl
        {
            animator = chest.Animator,
            bronzeAnimKey = ChestPicture.OpenKey(IQPuzzleConstants.GachaBronze),
            silverAnimKey = ChestPicture.OpenKey(IQPuzzleConstants.GachaSilver),
            goldAnimKey = ChestPicture.OpenKey(IQPuzzleConstants.GachaGold),
            platinumAnimKey = ChestPicture.OpenKey(IQPuzzleConstants.GachaPlatinum),
        };
        var idle = new GachaChestIdleAnimationCtrl { animator = chest.Animator, idleAnimKey = ChestPicture.IdleKey };
        var cards = new GachaPuzzleRewardAnimationCtrl
        {
            rewardResultsContainer = results,
            cardScale = CardScale,
            maxSpacingX = 60,
            maxSpacingY = RowGap,
            cardSpawnLocation = spawn,
            animationConfig = CardFlight(),
        };
        var plusCount = new GachaPieceInformationAnimationCtrl
        {
            piecesAddedTextTemplate = PlusCount,
            piecesAddedTextSpawnPosition = countPill,
            infoContainerAnimationSequence = Sequence.Of(Step.Pulse(countPill, 1.25f, 0.35f)),
        };
        var sounds = new PlaySoundEffectFromEvent();
        var advertShow = new RewardAdCtrl { placementId = ShowAdBaseCtrl.AdPlacementIds.extra_puzzle_piece_rewarded };
        var lobby = new LoadSceneCtrl { sceneNameToLoad = LobbyState.MainMenu0 };

        var garden = new Backdrop { HitTest = true };

        // The cards leave the chest past its count, and pass in front of it. Over a banner the buttons rise twice as far as the chest,
        // and the title stays where it is.
        var content = new Node("Content")
        {
            new AdjustSafeAreaForAdBannerPlacement { bannerAdHeight = RoomForBanner, Enabled = clearOfBanner },
            Shade(), halo, chest.Root.At(0, ChestY), countPill, spawn, results, title, extras, open, collect,
        };
        var panel = new Node("ChestPanel") { garden, content };
        panel.OnLayer(Layers.Popup);
        plusCount.piecesAddedTextContainer = content;

        var ctrl = new IQPuzzleGachaResultsCtrl
        {
            rewardResultsContainer = results,
            gachaPuzzlePieceRewardTemplate = RewardCard.Build,
            chestDisplay = chest.Display,
            gachaChestUnlockAnimatorCtrl = unlock,
            gachaChestOpenAnimatorCtrl = opening,
            gachaRewardAnimationCtrl = cards,
            rewardedPieceAmountText = count,
            rewardedVideoInfoContainer = offer,
            rewardedVideoButtonContainer = extras,
            rewardedVideoButton = advert,
            rewardedVideoButtonText = advert.Caption,
            gachaPieceInformationAnimationCtrl = plusCount,
            exitButton = collect,
            openChestButton = open,
            menuSceneLoader = lobby,
        };

        var show = Sequence.OnEnable(
            Step.FadeIn(panel, 0.25f).WithNext(),
            Step.PopIn(title, 0.4f).WithNext(),
            Step.FadeIn(halo, 0.4f).WithNext(),
            Step.SlideIn(chest.Root, 0, 1300, 0.55f, Ease.OutBounce).OnStart(sounds.PlayChestOpenIntro).OnDone(() => sounds.PlayChestLandingThump(0)),
            Step.FadeIn(countPill, 0.2f),
            Step.Pause(0.15f));
        show.onSequenceComplete.Add(ctrl.OnShowFinished);
        show.onSequenceComplete.Add(idle.StartIdle);

        var hide = Sequence.Of(Step.FadeOut(panel, 0.25f));
        hide.onSequenceComplete.Add(ctrl.OnHideFinished);

        ctrl.openChestSequence = Sequence.Of(
            Step.Do(idle.StopIdle),
            Step.Do(opening.TriggerAnimation),
            Step.Do(() => sounds.PlayChestOpenLatch(LatchMs)),
            Step.FadeOut(extras, 0.2f).WithNext(),

            // The count told what the shut chest holds; once open, its cards show it.
            Step.FadeOut(countPill, 0.2f).WithNext(),
            Step.Pause(ChestPicture.SecondsToLidUp),
            Step.Do(unlock.TriggerAnimation),
            Step.Do(() => ctrl.SetChestDisplayLockedStatus(false)),
            Step.PopIn(chest.GodRay, 0.3f),
            Step.Do(cards.PlayAnimation).After(0.2f).OnDone(sounds.PlayChestPieceReveal),
            Step.Pause(SecondsOfFlight),
            Step.Do(collect.Show),
            Step.PopIn(collect, 0.3f),
            Step.Do(ctrl.OnDisplayResultsFinished));

        panel.Add([show, hide, ctrl.openChestSequence, plusCount.infoContainerAnimationSequence]);
        open.Add(Sequence.OnEnable(Step.PopIn(open, 0.3f)));
        advert.onClick.Add(advertShow.ShowAd);
        advertShow.onAdCompleted.Add(ctrl.OnRewardedVideoWatched);
        collect.onClick.Add(ctrl.CloseGachaResults);

        return new Node("ChestScreen")
        {
            ctrl, unlock, opening, idle, cards, plusCount, sounds, advertShow, lobby,
            panel.HiddenUnless(Context, IQPuzzleConstants.GachaUIStateShow, IQPuzzleConstants.GachaUIStateHide),
            Wire.OnState(Context, IQPuzzleConstants.GachaUIStateHide, entered: hide.Play),
            panel,
        };
    }

    /// <summary>Darkens the sky round the chest. It is wider than the screen, so it goes on into the margins of a wide window.</summary>
    static Image Shade()
    {
        var shade = Kit.Glow(1400, Palette.Ink.WithAlpha(0.6f)).At(0, ChestY);
        shade.Bleeds = true;
        return shade;
    }

    /// <summary>Cards leave the chest in an arc, pop large, and settle with a slight fan.</summary>
    static GachaPuzzlePieceRewardAnimationConfigData CardFlight() => new()
    {
        arcData = new()
        {
            parameters = new() { UseSpeedInsteadOfDuration = false, Duration = 0.6f, Ease = Ease.OutCubic, ArcWidth = 220, ArcWeight = 0.35f },
        },
        scaleTo = 0.95f,
        scaleUpDuration = 0.25f,
        scaleUpEase = Ease.OutBack,
        scaleDownDuration = 0.5f,
        scaleDownEase = Ease.InOutSine,
        maxRotation = 6,
        rotationDuration = 0.6f,
        rotationEase = Ease.OutBack,
        whiteFadeDuration = 0.35f,
        idleMovementAmount = 14,
        idleDuration = 1.6f,
    };

    /// <summary>The "+n" that rises from the piece count after an advert.</summary>
    static Node PlusCount()
    {
        var text = Kit.Label(TextStyle.Cheer with { Size = 96 }, "+1").Named("PlusCount");
        var root = new Node("PlusCountRoot") { text }.Sized(200, 120);
        var ctrl = new GachaPieceInformationTextAnimationCtrl
        {
            animationRoot = text,
            amountIndicatorText = text,
            scaleAmount = 1.25f,
            scaleDuration = 0.35f,
            spawnOffset = 150,
            moveAmount = 70,
            moveDuration = 0.9f,
            fadeDelay = 0.5f,
            fadeDuration = 0.4f,
        };
        return root.With(ctrl);
    }
}
