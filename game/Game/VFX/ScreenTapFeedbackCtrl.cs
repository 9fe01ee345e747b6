/*
 * Watches for a press once a frame and plays a pooled effect where it happened. The server's
 * configuration decides whether it watches at all, and TapCancelled makes it pass over a frame.
 * Otherwise a quiet time must run out, and the app must be in the wanted state, before a press is
 * looked at.
 */
using Ironfern.AppModule.Queries;
using Ironfern.PoolModule.Controllers;

namespace Ironfern.Game.VFX;

/// <summary>Shows a small effect under each new press during play.</summary>
public sealed class ScreenTapFeedbackCtrl : Behaviour
{
    public required Node tapEffectCanvas;

    /// <summary>Its items must switch themselves off.</summary>
    public required PoolCtrl poolCtrl;

    /// <summary>The quiet time after an effect.</summary>
    public float debounceTime = 0.4f;
    /// <summary>
    /// Must equal the text that GetAppStateQry returns, or no press is answered.
    /// </summary>
    public string appStateContext = "game";

    bool _monitorTap;
    float _debounceTimer;
    bool _tapCancelled;

    static GenericObservable<EffectsConfigDataModel> Config => GameServerState.GameServerConfig.EffectsConfig;

    protected override void OnEnabled()
    {
        Config.ValueChanged += OnEffectsConfigChanged;
        VfxEvents.TapCancelled += OnTapCancelled;
    }

    protected override void OnStarted() => OnEffectsConfigChanged();

    // Late, so that whatever answers this frame's press has had its chance to cancel.
    protected override void OnLateUpdate()
    {
        if (!_monitorTap) return;

        // One branch runs per frame. A cancelled frame neither counts down nor looks for a press.
        // With a quiet time of 0.4 and frames of 0.25 seconds, the two frames after a tap only
        // count down, to 0.15 and -0.1, and the third can answer again. Presses made meanwhile are
        // dropped, not queued.
        if (_tapCancelled) _tapCancelled = false;
        else if (_debounceTimer > 0) _debounceTimer -= Clock.Delta;
        else if (GetAppStateQry.Execute() == appStateContext) HandleTap();
    }

    protected override void OnDisabled()
    {
        Config.ValueChanged -= OnEffectsConfigChanged;
        VfxEvents.TapCancelled -= OnTapCancelled;
        _monitorTap = false;
    }

    void OnEffectsConfigChanged() => _monitorTap = Config.GetValue().screenTapFeedbackEnabled;

    void OnTapCancelled() => _tapCancelled = true;

    void HandleTap()
    {
        if (!Input.PointerPressed) return;

        SpawnEffect(Input.PointerPosition);
        // Starts the quiet time even when the pool had no item to show.
        _debounceTimer = debounceTime;
    }

    void SpawnEffect(Vector2 screenPoint)
    {
        if (poolCtrl.GetPoolItem() is not { } item) return;

        item.AnchoredPosition = tapEffectCanvas.ToLocal(screenPoint);
        item.Find<Particles>()?.Play();
    }
}
