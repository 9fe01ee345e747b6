namespace Ironfern.ConfirmationPopupModule.Controllers;

/// <summary>A scene's yes-or-no question. An answer counts once and does not hide the popup: the scene does that.</summary>
public sealed class ConfirmationPopupCtrl : BehaviourInstance<ConfirmationPopupCtrl>
{
    public const string ConfirmationPopupState = "confirmation-popup";

    /// <summary>What is seen and hit. The controller itself stays outside it.</summary>
    public required Node canvas;
    public Label? headerText;
    public Label? bodyText;
    public required Button confirmButton;
    public required Button denyButton;

    Action? onConfirmed;
    Action? onDeny;

    public void ConfigureConfirmationPopup(ConfirmationPopupConfig config)
    {
        ToggleButtonInteractivity(true);
        headerText?.Text = Translations.Get(config.ConfirmationHeaderText);
        bodyText?.Text = Translations.Get(config.ConfirmationBodyText);
        (onConfirmed, onDeny) = (config.ConfirmCallback.Invoke, config.DenyCallback.Invoke);
    }

    public void Show() => ToggleVisibility(true);

    public void Hide() => ToggleVisibility(false);

    public void CloseConfirmationPopup()
    {
        Hide();
        ResetCallbacks();
    }

    public void ResetCallbacks() => onConfirmed = onDeny = null;

    public void ToggleButtonInteractivity(bool interactable) => confirmButton.Interactable = denyButton.Interactable = interactable;

    public void ToggleVisibility(bool visible) => canvas.Active = visible;

    public void OnConfirm() => Answer(onConfirmed);

    public void OnDeny() => Answer(onDeny);

    protected override void OnCreated()
    {
        base.OnCreated();
        Hide();
    }

    protected override void OnEnabled()
    {
        confirmButton.onClick.Add(OnConfirm);
        denyButton.onClick.Add(OnDeny);
    }

    protected override void OnDisabled()
    {
        confirmButton.onClick.Remove(OnConfirm);
        denyButton.onClick.Remove(OnDeny);
    }

    void Answer(Action? handler)
    {
        // Cleared first, so that a handler may ask the next question.
        ToggleButtonInteractivity(false);
        ResetCallbacks();
        handler?.Invoke();
    }
}
