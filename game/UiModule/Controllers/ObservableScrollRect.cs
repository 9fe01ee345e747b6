namespace Ironfern.UiModule.Controllers;

/// <summary>A scroll view that tells whether the player is dragging it.</summary>
public class ObservableScrollRect(string? name = null) : ScrollView(name)
{
    bool isDragging;

    public event Action<bool>? IsDraggingChanged;

    public bool IsDragging => isDragging;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        if (IsRunning) SetDragging(true);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        SetDragging(false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();

        // A view that is switched off under the pointer never hears the end of its drag.
        if (isDragging) SetDragging(false);
    }

    void SetDragging(bool dragging)
    {
        isDragging = dragging;
        IsDraggingChanged?.Invoke(dragging);
    }
}
