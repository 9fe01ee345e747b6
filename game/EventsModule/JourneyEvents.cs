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
