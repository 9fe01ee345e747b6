namespace Quadrine.Look;

/// <summary>What lies over what, across all scenes: `node.OnLayer(Layers.Popup)`.</summary>
public static class Layers
{
    public const int Backdrop = -100;
    public const int Scene = 0;
    public const int Hud = 100;
    public const int HeldShape = 200;
    public const int Effects = 300;
    public const int Screen = 400;

    /// <summary>
    /// A tutorial round's title, skip and hint: over the board and its screens, under every popup, which dims them and takes their clicks.
    /// </summary>
    public const int TutorialRound = 450;

    public const int Popup = 500;
    public const int PopupEffects = 600;

    /// <summary>The button tutorials: their dimmer lies over screens and popups, and takes every press but the highlighted one.</summary>
    public const int Tutorial = 700;

    public const int Transition = 800;
    public const int InputBlocker = 900;
    public const int Advert = 1000;
    public const int Dialog = Dialogs.Layer;
}
