/*
 * Builds a yes-or-no popup driven by the state of the default context, and a general popup whose
 * buttons are made on demand. Asks ties a button to the first: a press triggers the question, and
 * the answer comes back through the callbacks of its ConfirmationPopupConfig. Entering the asking
 * state shows the popup and leaving it closes the popup, so an answer has to change the state as
 * well as do its work.
 */
using Ironfern.AppModule.Controllers;
using Ironfern.ConfirmationPopupModule;
using Ironfern.ConfirmationPopupModule.Controllers;
using Ironfern.PopupModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes;

/// <summary>The two popups that any part of a scene may call on. A scene has at most one of each.</summary>
public static class Popups
{
    const string Asking = ConfirmationPopupCtrl.ConfirmationPopupState;

    /// <summary>
    /// Two answers and the gap of 28 between them take 780 units.
    /// </summary>
    static readonly ButtonSize AnswerSize = ButtonSize.Medium with { Width = 376 };

    /// <summary>Escape answers no, and the same press closes nothing beneath.</summary>
    public static Node Confirmation()
    {
        var body = Kit.Paragraph();
        var deny = Kit.Button("Deny", "Popup/No", Palette.Slate, AnswerSize);
        var confirm = Kit.Button("Confirm", "Popup/Yes", Palette.Green, AnswerSize);
        var popup = Kit.Popup(body, Kit.Row(28, deny, confirm)).Titled(out var header).Inactive();

        var ctrl = new ConfirmationPopupCtrl
        {
            canvas = popup,
            headerText = header,
            bodyText = body,
            confirmButton = confirm,
            denyButton = deny,
        };
        // The state condition keeps Escape from denying a question while none is being asked.
        var backKey = new TriggerEventOnInputCtrl
        {
            inputKey = Key.Escape,
            stateModeConditions = GameStateModeConditions.InState(Wire.Default, Asking),
        };
        backKey.callback.Add(ctrl.OnDeny);

        // The popup starts inactive, so the controller, the key and the state watcher sit beside
        // it, where they can work while it is hidden.
        return new Node("ConfirmationPopup") { ctrl, backKey, Wire.OnState(Wire.Default, Asking, ctrl.Show, popup.Close), popup };
    }

    /// <summary>Makes the button ask first. Either answer returns to the state in which it was asked.</summary>
    public static Button Asks(this Button button, string headerKey, string bodyKey, Action confirmed)
    {
        // Each call makes its own question, so these callbacks belong to this button alone. Call
        // it once per button, since a second call would add another trigger to onClick.
        var question = new ConfirmationPopupConfig(headerKey, bodyKey);
        var trigger = new TriggerConfirmationPopupCtrl { confirmationPopupConfig = question };
        button.Add(trigger);
        button.Add(question.ConfirmCallback.SetsState(Wire.Default, Wire.Back));
        button.Add(question.DenyCallback.SetsState(Wire.Default, Wire.Back));
        button.onClick.Add(trigger.Trigger);
        question.ConfirmCallback.Add(confirmed);
        return button;
    }

    public static Node Generic()
    {
        var heading = Kit.Label(TextStyle.Heading).Sized(Kit.PopupContentWidth, 0);
        // Starts empty; the controller receives it as the container for buttons made from
        // ActionButton.
        var actions = Kit.Row(28);
        var popup = Kit.Popup(heading, actions).WithCloseButton(out var close, "ClosePopup").Inactive();

        var ctrl = new PopupCtrl
        {
            _canvas = popup,
            _txtHeading = heading,
            _btnClose = close,
            _actionContainer = actions,
            _actionTemplate = ActionButton,
        };
        return new Node("GenericPopup") { ctrl, popup };
    }

    /// <summary>
    /// Passed as a method, not as a finished button, so each call yields a fresh one with its own
    /// PopupActionBtnCtrl bound to its caption.
    /// </summary>
    static Button ActionButton()
    {
        var button = Kit.PlainButton("Action", "", Palette.Green, AnswerSize);
        return button.With(new PopupActionBtnCtrl { _btnLabel = button.Caption });
    }
}
