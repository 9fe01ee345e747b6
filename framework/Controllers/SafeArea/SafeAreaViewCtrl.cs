using Mossgrove.Enums;

namespace Mossgrove.Controllers;

/// <summary>Anchors a node under a screen-sized parent to the part of the screen that nothing of the device covers.</summary>
public sealed class SafeAreaViewCtrl : Behaviour
{
    /// <summary>Upright and sideways, as shares of the screen.</summary>
    static readonly Rect[] iPhoneX = [new(0, 0.04187192f, 1, 0.9039409f), new(0.054187194f, 0.056f, 0.89162564f, 0.944f)];

    public SafeAreaSimDevices simDevice;
    public Node? targetRectTransform;
    public bool shouldConformX = true;
    public bool shouldConformY = true;

    Rect lastSafeAreaRect;

    public void Reset() => GetRectTransform();

    protected override void OnCreated() => Refresh();

    protected override void OnUpdate() => Refresh();

    Node GetRectTransform() => targetRectTransform ??= Node;

    void Refresh()
    {
        var area = GetSafeArea();
        if (area != lastSafeAreaRect) ApplySafeArea(area);
    }

    Rect GetSafeArea()
    {
        if (!App.IsEditor || simDevice != SafeAreaSimDevices.iPhoneX) return Screen.SafeArea;

        var shares = iPhoneX[Screen.Size.X < Screen.Size.Y ? 0 : 1];
        return new Rect(shares.Min * Screen.Size, shares.Size * Screen.Size);
    }

    void ApplySafeArea(Rect area)
    {
        lastSafeAreaRect = area;
        if (!shouldConformX) area = area with { X = 0, Width = Screen.Width };
        if (!shouldConformY) area = area with { Y = 0, Height = Screen.Height };
        var (anchorMin, anchorMax) = (area.Min / Screen.Size, area.Max / Screen.Size);

        // A window without size gives no anchors, and the node keeps its last good ones.
        if (anchorMin.IsNaN()) return;

        var target = GetRectTransform();
        (target.AnchorMin, target.AnchorMax) = (anchorMin, anchorMax);
    }
}
