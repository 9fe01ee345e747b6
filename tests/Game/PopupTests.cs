/*
 * Generic popups and yes-or-no questions are shown by command and answered through the driver or
 * the controller. Show and Question build configs whose callbacks write to the shared list heard,
 * so a test reads from it who was told, and in which order. A popup prefab must be placed before a
 * command can show anything in it.
 */
using Ironfern.ConfirmationPopupModule;
using Ironfern.ConfirmationPopupModule.Commands;
using Ironfern.ConfirmationPopupModule.Controllers;
using Ironfern.PopupModule;
using Ironfern.PopupModule.Commands;
using Ironfern.Scenes;

namespace Quadrine.Tests.Game;

public class PopupTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty.
    /// </summary>
    readonly List<string> heard = [];

    [FreshFact]
    public void A_second_popup_replaces_the_first_with_its_buttons_and_listeners()
    {
        Fresh.Place(Popups.Generic());
        Show("first", "A", "B");
        Frames.Wait(1);
        Show("second", "C");
        Frames.Wait(1);

        Assert.Equal(["C", "ClosePopup"], Sight.Buttons.Order());
        Driver.Tap("C");
        Driver.Tap("ClosePopup");

        // "first closed" is missing on purpose: being replaced is not a click on the close button.
        // "C" leaves its popup open, which is why the close button can still be tapped after it.
        Assert.Equal(["C", "second closed"], heard);
        Assert.Empty(Sight.Buttons);
    }

    /// <summary>
    /// The close command comes before any frame has passed, so a showing that is still under way
    /// must not bring the popup back. The close callback belongs to the button, so the command
    /// leaves it silent.
    /// </summary>
    [FreshFact]
    public void A_popup_closed_in_the_frame_of_its_showing_stays_closed_and_tells_nobody()
    {
        Fresh.Place(Popups.Generic());
        Show("first", "A");
        ClosePopupCmd.Execute();
        Frames.Wait(1);

        Assert.Empty(Sight.Buttons.Concat(heard));
    }

    [FreshFact]
    public void A_question_is_answered_once_and_an_answer_that_asks_again_can_itself_be_answered()
    {
        Fresh.Place(Popups.Confirmation());
        var (first, second) = (Question("first"), Question("second"));
        // Added after the callback that records "first yes", so it runs second. It shows a new
        // question while the first is still being answered, and clearing up after the first must
        // not wipe the callbacks of the second.
        first.ConfirmCallback.Add(() => ShowConfirmationPanelPopupCmd.Execute(second));

        ShowConfirmationPanelPopupCmd.Execute(Question("only"));
        Frames.Wait(1);
        ConfirmationPopupCtrl.Instance!.OnConfirm();
        ConfirmationPopupCtrl.Instance.OnConfirm();

        ShowConfirmationPanelPopupCmd.Execute(first);
        Driver.Tap("Confirm");
        Driver.Tap("Deny");

        Assert.Equal(["only yes", "first yes", "second no"], heard);
    }

    ConfirmationPopupConfig Question(string name)
    {
        var question = new ConfirmationPopupConfig("Quit/Title", "Quit/Question");
        question.ConfirmCallback.Add(() => heard.Add($"{name} yes"));
        question.DenyCallback.Add(() => heard.Add($"{name} no"));
        return question;
    }

    /// <summary>
    /// Each name serves as both arguments of its action, so the text a test taps is also the text
    /// it hears.
    /// </summary>
    void Show(string heading, params string[] actions)
    {
        var config = new PopupConfig(heading, ShowCloseButton: true, [.. actions.Select(name => new PopupAction(name, name))]);
        config.CloseClicked.Add(() => heard.Add($"{heading} closed"));
        foreach (var action in config.Actions) action.Callback.Add(() => heard.Add(action.name));
        ShowPopupCmd.Execute(config);
    }
}
