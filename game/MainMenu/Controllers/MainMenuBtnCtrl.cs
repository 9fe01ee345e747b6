namespace Ironfern.MainMenu.Controllers;

/// <summary>A tab that is selected while a horizontal scroll view stands within a range. It reports at every move of the view.</summary>
public sealed class MainMenuBtnCtrl : Behaviour
{
    public ScrollView? _scrollRect;

    /// <summary>From X, up to but not including Y.</summary>
    public Vector2 _range;

    public SceneEvent SelectedFromScrollPos = new();
    public SceneEvent UnselectedFromScrollPos = new();

    protected override void OnEnabled() => _scrollRect?.onValueChanged.Add(OnScrolled);

    protected override void OnDisabled() => _scrollRect?.onValueChanged.Remove(OnScrolled);

    protected override void OnStarted() => Evaluate();

    void OnScrolled(Vector2 position) => Evaluate();

    void Evaluate()
    {
        if (_scrollRect is null) return;

        var position = Maths.Clamp01(_scrollRect.HorizontalPosition);
        (_range.X <= position && position < _range.Y ? SelectedFromScrollPos : UnselectedFromScrollPos).Invoke();
    }
}
