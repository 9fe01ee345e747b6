using Ironfern.FtueModule.Constants;
using Ironfern.FtueModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes;

/// <summary>The overlay of the button tutorials: the screen dims and takes every press but the one on the highlighted copy.</summary>
public static class FtueOverlay
{
    /// <summary>
    /// Small enough that a hand at a corner of the lobby's collection button stays in the gap below Play Level, clear of its text.
    /// </summary>
    const float HandSize = 110;

    /// <summary>How far the fingertip reaches past the point it is given, so that it rests on the button rather than at its edge.</summary>
    const float Reach = 60;

    /// <summary>How far the hand draws back from the button as it bobs.</summary>
    const float Bob = 16;

    public static Node Build()
    {
        var icon = Kit.Icon("icons/hand", HandSize).Pivoted(new Vector2(0.4f, 1)).At(0, Reach);
        icon.TweenY(Reach - Bob, 0.45f).Eased(Ease.InOutSine).BackAndForth(Tween.Endless);
        var visual = new Node("HandVisual") { icon }.Sized(0);
        var hand = new FtueHandCtrl { visualTransform = visual };
        var copies = new Node("Highlighted");
        var overlay = new Node("FtueOverlay") { Kit.Dimmer(), copies, new Node("Hand") { hand, visual }.Sized(0) }.OnLayer(Layers.Tutorial);

        return new Node("Ftue")
        {
            Wire.StartClosed(FtueConstants.FtueUIContext),
            new FtueCtrl { ftueObjectParent = copies, ftueHand = hand },
            overlay.HiddenUnless(FtueConstants.FtueUIContext, FtueConstants.FtueUIStateShow),
            overlay,
        }.Stretched();
    }
}
