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
    public const int Popup = 500;
    public const int PopupEffects = 600;
    public const int Tutorial = 700;
    public const int Transition = 800;
    public const int InputBlocker = 900;
    public const int Advert = 1000;
    public const int Dialog = Dialogs.Layer;
}
