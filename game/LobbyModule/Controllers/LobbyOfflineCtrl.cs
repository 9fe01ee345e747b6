/*
 * Chooses the view from whether a journey model exists, at the start and again after either
 * journey event. Apart from that, it records the network state at the start and compares it with
 * the first change that follows. A lobby that started in WentOnline and then reports Online, with
 * a journey loaded, reloads its own scene.
 */
using Ironfern.JourneyModule.States;
using Ironfern.NetworkingModule.Queries;

namespace Ironfern.LobbyModule.Controllers;

/// <summary>
/// Shows the journey, or in its place the offline view while no journey has been loaded; and rebuilds a lobby that opened as the
/// network came back, once the network has settled online. The offline lists are never reverted, so make them each other's inverse.
/// </summary>
public sealed class LobbyOfflineCtrl : Behaviour
{
    public Node[] offlineObjectsToShow = [];
    public Node[] offlineObjectsToHide = [];
    public Node? offlineButton;
    public Node? offlineIndicatorContainer;
    public Node? scrollingBackground;
    public Node? journeyBanner;
    public Node? journeyScrollContent;
    public Node? journeyLevelButton;
    public Node? journeyPaginationIndicator;
    public NetworkStates networkStateOnStart;
    /// <summary>
    /// None stands for no change seen so far, and is how OnNetworkStateChanged recognises the first
    /// one.
    /// </summary>
    public NetworkStates networkStateCurrently = NetworkStates.None;

    protected override void OnEnabled()
    {
        JourneyEvents.CurrentJourneyDataModelChanged += CheckView;
        JourneyEvents.OnGameServerJourneyDataModelChanged += CheckView;
        NetworkEvents.OnNetworkStateChanged += OnNetworkStateChanged;
    }

    protected override void OnDisabled()
    {
        JourneyEvents.CurrentJourneyDataModelChanged -= CheckView;
        JourneyEvents.OnGameServerJourneyDataModelChanged -= CheckView;
        NetworkEvents.OnNetworkStateChanged -= OnNetworkStateChanged;
    }

    protected override void OnStarted()
    {
        networkStateOnStart = GameServerState.GetNetworkState();
        CheckView();
    }

    static void Show(Node? node) => node?.Show();

    static void Hide(Node? node) => node?.Hide();

    void CheckView()
    {
        if (JourneyState.GetJourneyDataModel() is not null)
        {
            Hide(offlineButton);
            Hide(offlineIndicatorContainer);
            foreach (var node in new[] { scrollingBackground, journeyBanner, journeyScrollContent, journeyPaginationIndicator, journeyLevelButton })
                Show(node);
            return;
        }

        foreach (var node in offlineObjectsToShow) Show(node);
        foreach (var node in offlineObjectsToHide) Hide(node);
    }

    void OnNetworkStateChanged()
    {
        var previous = networkStateCurrently;
        networkStateCurrently = GameServerState.GetNetworkState();
        // WentOnline at the start followed by a first change passes; at a second change previous
        // is no longer None, so the reload has only one chance, even if that first change was not
        // to Online.
        if (previous != NetworkStates.None || networkStateOnStart != NetworkStates.WentOnline) return;
        if (networkStateCurrently != NetworkStates.Online || JourneyState.GetJourneyDataModel() is null || IsOfflineQry.Execute()) return;

        // The rebuilt lobby records its own starting state, and one that starts as Online is
        // turned away by the check above, so the reload does not repeat.
        Stage.Load(Stage.ActiveScene.Name);
    }
}
