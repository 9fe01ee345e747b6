/*
 * Takes a mechanic's video from its loaded bundle to the screen in steps that hand over by events.
 * OnShapesGenerated picks the mechanic, the routine GetVideoForMechanic loads the clip and
 * prepares the player, and the player's Prepared event opens the popup through the app state.
 * OnShowComplete and OnHideComplete are to be called from outside when the popup has finished
 * opening or closing. The steps share currentMechanic, the player and the input block, which has
 * to be given back on each way out.
 */
using Ironfern.FtueVideoModule.States;
using Ironfern.GoalModule.Queries;
using Ironfern.JourneyModule.Queries;
using Ironfern.UiModule.Commands;
using Ironfern.VideoModule.Controllers;

namespace Ironfern.FtueVideoModule.Controllers;

/// <summary>
/// The first time a journey level has a mechanic whose video is loaded, plays that video in a popup that follows the context
/// "ftue-video", and marks it seen once the popup has fully opened. The board takes no input from the moment the video is chosen
/// until the popup stands.
/// </summary>
public sealed class GameplayMechanicFtueVideoCtrl : Behaviour
{
    public const string Context = "ftue-video";
    public const string Show = "show", Hide = "hide", None = "none";
    public const string InputBlockerKey = "Gameplay_FtueVideo";

    /// <summary>The video all but holds its first picture while the popup opens.</summary>
    const float SpeedWhileOpening = 0.01f;

    public float _delayBeforeShowingVideo = 2;
    public required VideoPlayerCtrl _videoPlayerCtrl;
    public VideoPlayerCanvasCtrl? _videoPlayerCanvasCtrl;
    public required RenderTarget _videoRenderTexture;
    public Label? _titleText;
    public Label? _descriptionText;

    public string currentMechanic = "";
    /// <summary>
    /// Set from the settings by SetTexts. At 3 the popup closes after the third loop; at 0 or 1 it
    /// closes after the first, since loops are counted before they are compared.
    /// </summary>
    public int loopsBeforeAutoClose;
    public int currentLoops;
    public AssetLoad? _assetRequest;
    public AssetBundle? currentAssetBundle;

    VideoPlayer? _videoPlayer;
    /// <summary>
    /// Attaching is tried both on enabling and on starting; this keeps the handlers from being
    /// added twice.
    /// </summary>
    bool _playerHandlersAttached;
    /// <summary>
    /// True while this controller itself holds the input block, so that ReleaseInput can be called
    /// at any time without lifting a block it never set.
    /// </summary>
    bool _blocksInput;

    /// <summary>For trying the popup out: shows the butterflies' video as a level would.</summary>
    public void InEditorTesting() => StartRoutine(GetVideoForMechanic(GoalTypes.Butterfly));

    /// <summary>
    /// Relies on currentMechanic still naming the video that is on screen, as the seen flag is
    /// stored under it.
    /// </summary>
    public void OnShowComplete()
    {
        ReleaseInput();
        _videoPlayer?.Speed = 1;
        FtueVideoState.SetDidShowVideoForMechanic(currentMechanic, 1);
    }

    public void OnHideComplete() => ChangeAppStateCmd.Execute(Context, None);

    /// <summary>
    /// Reached by the close button and by the last loop alike. The player stops first, so that no
    /// further loop asks to close again.
    /// </summary>
    public void CloseFtueVideoPopup()
    {
        _videoPlayer?.Stop();
        ChangeAppStateCmd.Execute(Context, Hide);
    }

    protected override void OnEnabled()
    {
        GameEvents.OnShapesGenerated += OnShapesGenerated;
        _videoPlayerCanvasCtrl?.ClosedClicked += ClosedClicked;
        // Does nothing until OnStarted has fetched the player; it matters when the controller is
        // enabled again later.
        AttachPlayerHandlers();
    }

    protected override void OnStarted()
    {
        _videoPlayer = _videoPlayerCtrl.GetVideoPlayer();
        AttachPlayerHandlers();
    }

    /// <summary>A game left while the video is on its way must not leave the next screen without input.</summary>
    protected override void OnDisabled()
    {
        // Usually gone already, as OnShapesGenerated removes itself; removing an absent handler
        // does no harm.
        GameEvents.OnShapesGenerated -= OnShapesGenerated;
        _videoPlayerCanvasCtrl?.ClosedClicked -= ClosedClicked;
        DetachPlayerHandlers();
        ReleaseInput();
    }

    void AttachPlayerHandlers()
    {
        if (_videoPlayer is null || _playerHandlersAttached) return;

        _videoPlayer.Prepared += VideoPlayerOnprepareCompleted;
        _videoPlayer.Failed += VideoPlayerOnFailed;
        _videoPlayer.LoopPointReached += VideoFinished;
        _playerHandlersAttached = true;
    }

    void DetachPlayerHandlers()
    {
        if (_videoPlayer is null || !_playerHandlersAttached) return;

        _videoPlayer.Prepared -= VideoPlayerOnprepareCompleted;
        _videoPlayer.Failed -= VideoPlayerOnFailed;
        _videoPlayer.LoopPointReached -= VideoFinished;
        _playerHandlersAttached = false;
    }

    void OnShapesGenerated()
    {
        // One look for each time the controller is enabled: later shapes on the same board do not
        // start a second video, and a game in another mode uses up the chance too.
        GameEvents.OnShapesGenerated -= OnShapesGenerated;
        if (GameStates.GameMode != GameModes.Journey) return;

        currentMechanic = "";
        foreach (var target in GetEnabledLevelGoalsQry.Execute() ?? [])
        {
            var mechanic = GetGoalTypeFromGoalTargetTypeStringQry.Execute(target.targetType);
            // The first goal that passes wins, and the loop ends there. Other unseen mechanics of
            // the level are left for a later look.
            if (!FtueVideoState.HasVideoForMechanic(mechanic) || FtueVideoState.DidShowVideoForMechanic(mechanic)) continue;

            StartRoutine(GetVideoForMechanic(mechanic));
            break;
        }
    }

    IEnumerator<Wait> GetVideoForMechanic(string mechanic)
    {
        (currentMechanic, currentLoops) = (mechanic, 0);
        currentAssetBundle = FtueVideoState.GetAssetBundleForMechanic(mechanic);
        // OnShapesGenerated has checked for a bundle, but InEditorTesting has not. Input is not
        // blocked yet, so there is nothing to release.
        if (currentAssetBundle is null)
        {
            Log.Error("[GetVideoForMechanic] currentAssetBundle is null");
            yield break;
        }

        SetTexts(mechanic);
        // Blocked before the delay, so that no move can be made while the video is on its way.
        // From here on an early exit must call ReleaseInput.
        BlockInput();
        yield return Wait.Seconds(_delayBeforeShowingVideo);

        // The local variable keeps the request for reading its assets after the field has been
        // cleared.
        var request = _assetRequest = currentAssetBundle.GetAllAsync();
        yield return request;

        _assetRequest = null;
        if (request.Assets.OfType<VideoClip>().FirstOrDefault() is not { } clip)
        {
            Log.Warning($"[MG][GameplayMechanicFtueVideoCtrl] -> the bundle of \"{mechanic}\" holds no video");
            ReleaseInput();
            yield break;
        }

        if (_videoPlayer is null)
        {
            ReleaseInput();
            yield break;
        }

        (_videoPlayer.Clip, _videoPlayer.Loops) = (clip, true);
        _videoPlayerCanvasCtrl?.SetVideoTargetImageSource(_videoRenderTexture);
        // The routine ends here; VideoPlayerOnprepareCompleted or VideoPlayerOnFailed carries on.
        _videoPlayer.Prepare();
    }

    void SetTexts(string mechanic)
    {
        // Without settings the loop count and the labels stay as they were.
        if (GameServerState.GameServerConfig.FtueVideoConfig.GetValue() is not { configs: { } configs } config) return;

        loopsBeforeAutoClose = config.loopsBeforeAutoClose;
        foreach (var entry in configs)
        {
            // Null entries are passed over too. The loop does not stop at a match, so of several
            // entries for one mechanic the last one's texts remain.
            if (entry?.mechanic != mechanic) continue;

            _titleText?.Text = Translations.Find(entry.titleLocKey ?? "");
            _descriptionText?.Text = Translations.Find(entry.descriptionLockey ?? "");
        }
    }

    void VideoPlayerOnprepareCompleted()
    {
        ChangeAppStateCmd.Execute(Context, Show);
        // Playing rather than pausing puts a picture on screen: at 0.01, two seconds of opening
        // move the clip by 0.02 seconds. OnShowComplete restores the full speed.
        _videoPlayer!.Speed = SpeedWhileOpening;
        _videoPlayer.Play();
    }

    /// <summary>The video is not marked seen, so that it is offered again at the next chance.</summary>
    void VideoPlayerOnFailed() => ReleaseInput();

    void VideoFinished()
    {
        currentLoops++;
        if (currentLoops >= loopsBeforeAutoClose) CloseFtueVideoPopup();
    }

    void ClosedClicked() => CloseFtueVideoPopup();

    void BlockInput()
    {
        SetGlobalInputBlockerActiveStateCmd.Execute(InputBlockerKey, true, true);
        _blocksInput = true;
    }

    void ReleaseInput()
    {
        if (!_blocksInput) return;

        SetGlobalInputBlockerActiveStateCmd.Execute(InputBlockerKey, false, false);
        _blocksInput = false;
    }
}
