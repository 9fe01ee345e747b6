/*
 * Builds the effects canvas that shows a ripple for a screen tap. The feedback controller works
 * with a pool whose items Ripple creates, and each item carries its own timer for going inactive.
 * A control that reports a press cancels the tap effect, so a button doesn't ripple as well.
 */
using Ironfern.Game.VFX;
using Ironfern.PoolModule.Controllers;
using Ironfern.UiModule;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The ripple under a press that no button takes.</summary>
public static class TapFeedback
{
    const int MostRipples = 3;

    public static Node Build()
    {
        var canvas = new Node("TapFeedback").OnLayer(Layers.Effects);
        var pool = new PoolCtrl { poolItemTemplate = Ripple, poolContainer = canvas, minPooledObjects = MostRipples };
        var cancel = new ScreenTapCancelCtrl();
        var controls = new ControlCuesCtrl();
        controls.onPressed.Add(cancel.CancelScreenTapVfx);

        return canvas.With(pool, cancel, controls, new ScreenTapFeedbackCtrl { tapEffectCanvas = canvas, poolCtrl = pool });
    }

    /// <summary>
    /// The pool gets this method itself, not a finished node, so it can build an item whenever it
    /// needs one.
    /// </summary>
    static Node Ripple()
    {
        var ring = new Particles(Sprites.Get("fx/ring"))
        {
            Burst = 1,
            Lifetime = 0.35f,
            StartSize = 190,
            StartColor = Palette.Light.WithAlpha(0.7f),
            SizeOverLife = Curve.Through(0.2f, 0.8f, 1),
            AlphaOverLife = Curve.Through(1, 0.6f, 0),
        };
        var sparks = new Particles(Sprites.Get("fx/sparkle"))
        {
            Burst = 6,
            Shape = EmitterShape.Ring(20),
            Lifetime = (0.3f, 0.45f),
            Speed = (300, 520),
            Drag = 5,
            StartSize = (28, 48),
            StartColor = Palette.Light,
            SizeOverLife = Particles.Swell,
        };
        // The 0.6 seconds must outlast the particles: the ring lives 0.35 and the slowest spark
        // 0.45, so neither is cut short.
        return new Node("Ripple") { new PoolItemCtrl { disableAfterTime = 0.6f }, ring.With(sparks) };
    }
}
