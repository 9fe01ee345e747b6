namespace Ironfern.PopupModule.Controllers;

/// <summary>A scene's generic popup: a heading, perhaps a close button, and a button for each action.</summary>
public sealed class PopupCtrl : BehaviourInstance<PopupCtrl>
{
    /// <summary>What is seen and hit. The controller itself stays outside it.</summary>
    public required Node _canvas;
    public Label? _txtHeading;
    public required Button _btnClose;
    public required Node _actionContainer;
    public required Template _actionTemplate;

    readonly List<PopupActionBtnCtrl> _popupActionBtnCtrls = [];
    IReadOnlyList<PopupAction> _currentActions = [];
    SceneEvent? _onClosed;
    Routine? building;

    /// <summary>The popup appears a frame later, and replaces whatever it showed before.</summary>
    public void ShowPopup(PopupConfig config)
    {
        _txtHeading?.Text = config.PopupHeadingText;
        _btnClose.Active = config.ShowCloseButton;
        _onClosed = config.ShowCloseButton ? config.CloseClicked : null;
        _currentActions = config.Actions;

        building?.Stop();
        building = After(0, BuildButtonsAndShow);
    }

    public void ClosePopup()
    {
        building?.Stop();
        _onClosed = null;
        ToggleVisible(false);
    }

    public void OnCloseClicked()
    {
        var closed = _onClosed;
        ClosePopup();
        closed?.Invoke();
    }

    public void ToggleVisible(bool visible) => _canvas.Active = visible;

    protected override void OnCreated()
    {
        base.OnCreated();
        _btnClose.onClick.Add(OnCloseClicked);
        ToggleVisible(false);
    }

    void BuildButtonsAndShow()
    {
        _actionContainer.DestroyChildren();
        _popupActionBtnCtrls.Clear();
        foreach (var action in _currentActions)
        {
            if (_actionTemplate.Instantiate(_actionContainer).Named(action.name).Get<PopupActionBtnCtrl>() is not { } button) continue;

            button.SetBtnLabelText(action.BtnLabel);
            button.SetClickCallback(action.Callback.Invoke);
            _popupActionBtnCtrls.Add(button);
        }

        ToggleVisible(true);
    }
}
