using Ironfern.PopupModule;
using Ironfern.PopupModule.Commands;
using Ironfern.Scenes;

namespace Quadrine.Tests.Game;

public class PopupTests
{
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

        Assert.Equal(["C", "second closed"], heard);
        Assert.Empty(Sight.Buttons);
    }

    [FreshFact]
    public void A_popup_closed_in_the_frame_of_its_showing_stays_closed_and_tells_nobody()
    {
        Fresh.Place(Popups.Generic());
        Show("first", "A");
        ClosePopupCmd.Execute();
        Frames.Wait(1);

        Assert.Empty(Sight.Buttons.Concat(heard));
    }

    void Show(string heading, params string[] actions)
    {
        var config = new PopupConfig(heading, ShowCloseButton: true, [.. actions.Select(name => new PopupAction(name, name))]);
        config.CloseClicked.Add(() => heard.Add($"{heading} closed"));
        foreach (var action in config.Actions) action.Callback.Add(() => heard.Add(action.name));
        ShowPopupCmd.Execute(config);
    }
}
