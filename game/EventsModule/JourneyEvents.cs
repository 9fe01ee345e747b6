using Ironfern.UiModule.Controllers;

namespace Ironfern.EventsModule;

/// <summary>Changes of the current journey, and the steps of its reveal in the lobby.</summary>
public static class JourneyEvents
{
    /// <summary>A journey was chosen from the server's list.</summary>
    public static Action? GameServerEventsDataModelChanged;

    /// <summary>The journey's document was replaced.</summary>
    public static Action? OnGameServerJourneyDataModelChanged;

    /// <summary>The playable model that is built from the document was replaced.</summary>
    public static Action? CurrentJourneyDataModelChanged;

    /// <summary>Once a second.</summary>
    public static Action? OnJourneyTimerTick;
    public static Action? OnJourneyRefreshed;

    public static Action? OnAwardRevealSequenceCompleted;
    public static Action<bool>? WaitingOnReveal;

    /// <summary>A page was drawn with cells that the player has won and not yet seen.</summary>
    public static Action<List<EndlessScrollGridItemCellCtrl>, bool, EndlessScrollGridItemCtrl>? LobbyGridReveal;

    /// <summary>A page's picture is uncovered.</summary>
    public static Action<EndlessScrollGridItemCtrl>? LobbyPageRevealComplete;

    public static Action<EndlessScrollGridItemCtrl>? LobbyAwardLanded;

    /// <summary>A completed page has had its whole reveal, the award's flight included.</summary>
    public static Action<EndlessScrollGridItemCtrl>? LobbyGridRevealComplete;

    /// <summary>The next journey's first page is ready to be uncovered.</summary>
    public static Action<EndlessScrollGridItemCtrl>? LobbyJourneyReveal;

    public static Action? LobbyRowRevealComplete;
    public static Action<bool>? LobbyRevealAnimationActive;
    public static Action? LobbyJourneyRevealComplete;
    public static Action? LobbyJourneyRevealBannerInComplete;
    public static Action? AwardPending;
    public static Action? NewJourneyBeingRevealed;
    public static Action? NewJourneyPageBeingRevealed;
    public static Action? NewJourneyPageFinishedRevealing;

    /// <summary>With <see cref="LobbyAnimationFinished"/>, brackets a whole chain of reveals for the features that wait for calm.</summary>
    public static Action? LobbyAnimationBegan;

    public static Action? LobbyAnimationFinished;
}
