/*
 * Holds a label and one callback, which PopupCtrl sets right after instantiating the button; until
 * then a click does nothing.
 */
namespace Ironfern.PopupModule.Controllers;

/// <summary>One action button of the generic popup.</summary>
public sealed class PopupActionBtnCtrl : BaseBtnCtrl
{
    public Label? _btnLabel;

    Action? _callback;

    public void SetBtnLabelText(string text) => _btnLabel?.Text = text;

    /// <summary>
    /// Replaces the earlier callback, so a click runs only the last one set.
    /// </summary>
    public void SetClickCallback(Action callback) => _callback = callback;

    protected override void OnBtnClicked() => _callback?.Invoke();
}
