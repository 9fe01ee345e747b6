using Ironfern.NotificationModule.Constants;
using Ironfern.NotificationModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes;

/// <summary>The red dots that point a new player to a mode: in the lobby on the mode buttons, in a game on the way home.</summary>
public static class ModeDots
{
    static readonly string[] ClassicButtons = ["PlayClassic"];
    static readonly string[] JourneyButtons = ["PlayJourney", "StartJourney"];

    /// <summary>Gives the mode buttons under that node their dots. Attach the result to a node that stays active.</summary>
    public static TutorialRedDotNotificationCtrl InLobby(Node buttons) => new()
    {
        usedInScene = SceneNames.MainMenu,
        notificationObjsClassic = [.. DotsOn(buttons, ClassicButtons)],
        notificationObjsJourney = [.. DotsOn(buttons, JourneyButtons)],
    };

    /// <summary>One dot on the home button of an end screen, whichever mode it is meant to point to.</summary>
    public static Button OnHomeButton(Button home)
    {
        var dot = Kit.Badge().Inactive();
        return home.With(dot, new TutorialRedDotNotificationCtrl { usedInScene = SceneNames.Game, notificationObjsClassic = [dot], notificationObjsJourney = [dot] });
    }

    static IEnumerable<Node?> DotsOn(Node root, string[] names) =>
        root.FindAll<Button>(includeInactive: true).Where(button => names.Contains(button.Name)).Select(button => button.Add(Kit.Badge().Inactive()));
}
