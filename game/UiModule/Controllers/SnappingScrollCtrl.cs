/*
 * Keeps a horizontal scroll view resting on one of several equal slots. ConfigureSlots has to come
 * first: it reads the config, builds scrollRanges and jumps to the starting slot. After that,
 * OnScrolled works out currentSlotIndex from the position, and OnUpdate pulls the view to that
 * slot once it is slow enough. A scroll started by code sets scrolling, which suspends both and
 * blocks input until ScrollToSlotCompleted ends it.
 */
using Ironfern.UiModule.Commands;

namespace Ironfern.UiModule.Controllers;

/// <summary>Makes a horizontal scroll view a row of equal slots that settles on one. It blocks input while it scrolls by itself.</summary>
public class SnappingScrollCtrl : Behaviour
{
    const string InputBlockerKey = "SnappingScroll_Scrolling";

    public required ObservableScrollRect scrollRect;
    public required TweenableScrollRectCtrl tweenableScrollRectCtrl;
    public float scrollDelay;

    protected bool scrollingEnabled = true;

    readonly List<(float Min, float Max)> scrollRanges = [];
    int maxMagnitudeForSnap;
    float snapSpeed;
    int totalSlotAmount;
    float scrollRectValueX;
    bool snappingEnabled;
    bool canSnap = true;
    bool canScroll = true;
    bool scrolling;
    Action? scrollToSlotCompleted;

    public int currentSlotIndex { get; private set; }

    /// <summary>
    /// The setter changes only canSnap, so setting true cannot turn snapping on when the config has
    /// it off.
    /// </summary>
    public virtual bool SnappingEnabled { get => snappingEnabled && canSnap && !scrolling; set => canSnap = value; }

    /// <summary>Switching it off blocks all input, not only this view's.</summary>
    public virtual bool ScrollingEnabled
    {
        get => scrollingEnabled && canScroll && !scrolling;
        set
        {
            canScroll = value;
            RefreshScrollingEnabled();
        }
    }

    public virtual void RefreshScrollingEnabled()
    {
        // Only a running control blocks, since only it will be told to lift the block.
        BlockInput(IsRunning && !ScrollingEnabled);
        scrollRect.Horizontal = ScrollingEnabled;
    }

    public void ConfigureSlots(int slotAmount, int startingSlotIndex)
    {
        var config = GameServerState.GameServerConfig.SnappingScrollConfig.GetValue();
        (snappingEnabled, snapSpeed, maxMagnitudeForSnap) = (config.enabled, config.snapSpeed, config.maxMagnitudeForSnap);
        totalSlotAmount = slotAmount;
        CalculateScrollRanges();
        JumpTo(startingSlotIndex);
    }

    /// <summary>
    /// With 5 slots, slot 2 lies at 2 / 4 = 0.5, and slot 9 is clamped to the last, at 1. Fewer
    /// than two slots give 0, which avoids dividing by zero.
    /// </summary>
    public float GetSlotNormalisedPosition(int slotIndex) =>
        totalSlotAmount < 2 ? 0 : (float)Math.Min(slotIndex, totalSlotAmount - 1) / (totalSlotAmount - 1);

    /// <param name="scrollComplete">Runs once, when input is free again. Scrolls that overlap all complete with the first.</param>
    public void ScrollToSlotIndex(int slotIndex, Action? scrollComplete, bool shouldTween)
    {
        SetScrolling(true);
        scrollToSlotCompleted += scrollComplete;

        var target = GetSlotNormalisedPosition(slotIndex);
        if (shouldTween && totalSlotAmount >= 2 && !Maths.Approximately(scrollRect.HorizontalPosition, target))
        {
            tweenableScrollRectCtrl.TweenHorizontal(target, ScrollToSlotCompleted);
            return;
        }

        JumpTo(slotIndex);
        ScrollToSlotCompleted();
    }

    public void ScrollToSlotAfterDelay(int slotIndex, Action? scrollComplete)
    {
        // Input is blocked from now on, not from the end of the delay, so the player cannot move
        // the view in between.
        SetScrolling(true);
        After(scrollDelay, () => ScrollToSlotIndex(slotIndex, scrollComplete, shouldTween: true));
    }

    protected override void OnEnabled()
    {
        scrollRect.onValueChanged.Add(OnScrolled);
        if (!ScrollingEnabled) RefreshScrollingEnabled();
    }

    protected override void OnDisabled()
    {
        scrollRect.onValueChanged.Remove(OnScrolled);
        StopAllRoutines();
        if (!ScrollingEnabled) SetScrolling(false);
    }

    protected override void OnUpdate()
    {
        if (!SnappingEnabled || scrollRect.IsDragging || scrollRect.Velocity.Length() >= maxMagnitudeForSnap) return;

        var (position, target) = (scrollRect.HorizontalPosition, GetSlotNormalisedPosition(currentSlotIndex));
        var distance = MathF.Abs(position - target);
        if (Maths.Approximately(distance, 0)) return;

        // The factor is a share of the remaining gap. At distance 0.5, snapSpeed 5 and a Delta of
        // 0.02 it is 1.5 * 5 * 0.02 = 0.15. The added 1 keeps it from shrinking to nothing near
        // the target, where it would still be about 0.1.
        scrollRect.HorizontalPosition = Maths.Lerp(position, target, (distance + 1) * snapSpeed * Clock.Delta);
    }

    static void BlockInput(bool blocked) => SetGlobalInputBlockerActiveStateCmd.Execute(InputBlockerKey, blocked, blocked);

    void OnScrolled(Vector2 position)
    {
        if (!scrolling) CalculateCurrentSlotIndex();
    }

    void SetScrolling(bool value)
    {
        scrolling = value;
        RefreshScrollingEnabled();
    }

    void JumpTo(int slotIndex)
    {
        currentSlotIndex = slotIndex;
        scrollRect.HorizontalPosition = GetSlotNormalisedPosition(slotIndex);
    }

    void ScrollToSlotCompleted()
    {
        // OnScrolled was ignored during the scroll, so the slot is read from where the view
        // landed. Otherwise OnUpdate would pull it back to the old slot once snapping resumes.
        CalculateCurrentSlotIndex();
        SetScrolling(false);

        // A callback may start the next scroll, whose own callbacks belong to that one.
        var callbacks = scrollToSlotCompleted;
        scrollToSlotCompleted = null;
        callbacks?.Invoke();
    }

    /// <summary>Each slot owns the positions that are nearer to it than to its neighbours.</summary>
    void CalculateScrollRanges()
    {
        if (totalSlotAmount <= 0) return;

        // Three slots have 2 gaps and get the ranges 0 to 0.25, 0.25 to 0.75 and 0.75 to 1. A
        // single slot has none, but takes the fixed ends 0 and 1, so nothing is divided by zero.
        var gaps = totalSlotAmount - 1;
        scrollRanges.Clear();
        for (var slot = 0; slot <= gaps; slot++)
            scrollRanges.Add((slot == 0 ? 0 : (slot - 0.5f) / gaps, slot == gaps ? 1 : (slot + 0.5f) / gaps));
    }

    void CalculateCurrentSlotIndex()
    {
        scrollRectValueX = scrollRect.HorizontalPosition;
        // Neighbours share a border, and the last match gives it to the higher slot. A position
        // outside 0 to 1 matches none and leaves currentSlotIndex as it was.
        var slot = scrollRanges.FindLastIndex(range => range.Min <= scrollRectValueX && scrollRectValueX <= range.Max);
        if (slot >= 0) currentSlotIndex = slot;
    }
}
