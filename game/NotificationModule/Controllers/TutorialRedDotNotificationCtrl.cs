using Ironfern.NotificationModule.Constants;
using Ironfern.NotificationModule.States;

namespace Ironfern.NotificationModule.Controllers;

/// <summary>
/// The dots that lead a new player to the modes: in the lobby on each mode not yet played, and in the games after the tutorial on
/// the way to the other mode, once enough of them were played. Dots start hidden; this only ever shows them.
/// </summary>
public sealed class TutorialRedDotNotificationCtrl : Behaviour
{
    const int DefaultPlaySessions = 2;
    const string LobbySceneName = "2-MainMenu";
    const string GameSceneName = "3-Game";

    public SceneNames usedInScene;
    public List<Node?> notificationObjsClassic = [];
    public List<Node?> notificationObjsJourney = [];

    static OnboardingDataModel? Onboarding => GameServerState.GameServerConfig.OnboardingData.GetValue();

    public static bool IsInMainMenu() => Stage.ActiveScene.Name.Contains(LobbySceneName, StringComparison.Ordinal);

    public static bool IsInGame() => Stage.ActiveScene.Name.Contains(GameSceneName, StringComparison.Ordinal);

    public static int GetRequiredPlaySessionsForGameMode() => Onboarding switch
    {
        null => DefaultPlaySessions,
        var settings when GetModeAfterTutorial() == GameModes.Journey => settings.showNotificationBadgeAfterJourneyGames,
        var settings => settings.showNotificationBadgeAfterClassicGames,
    };

    public static GameModes GetModeAfterTutorial() => Onboarding?.GameModeAfterTutorial ?? GameModes.Classic;

    public static void SetNotificationObjsActive(List<Node?>? notificationObjs, bool isActive)
    {
        if (notificationObjs is null or []) return;

        foreach (var dot in notificationObjs)
            if (dot.IsAlive()) dot!.Active = isActive;
    }

    public void CheckAndHandleDotVisible()
    {
        if (IsInMainMenu()) ConfigureMainMenuNotifications();
        else if (NotificationState.ShouldShowNotification(GetRequiredPlaySessionsForGameMode())) SetInGameNotificationActive(true);
    }

    public void ConfigureMainMenuNotifications()
    {
        if (usedInScene != SceneNames.MainMenu || !IsInMainMenu()) return;

        NotificationState.ReturnedToLobby();
        if (!NotificationState.HasPlayedClassic) SetNotificationObjsActive(notificationObjsClassic, true);
        if (!NotificationState.HasPlayedJourney) SetNotificationObjsActive(notificationObjsJourney, true);
    }

    /// <summary>Marks the way to the mode that the tutorial did not lead to.</summary>
    public void SetInGameNotificationActive(bool isActive) =>
        SetNotificationObjsActive(GetModeAfterTutorial() == GameModes.Classic ? notificationObjsJourney : notificationObjsClassic, isActive);

    /// <summary>For scene events.</summary>
    public void SetAllNotificationObjectsActive(bool value)
    {
        SetNotificationObjsActive(notificationObjsClassic, value);
        SetNotificationObjsActive(notificationObjsJourney, value);
    }

    protected override void OnEnabled() => GameEvents.GameModeChanged += ConfigureMainMenuNotifications;

    protected override void OnStarted() => CheckAndHandleDotVisible();

    protected override void OnDisabled() => GameEvents.GameModeChanged -= ConfigureMainMenuNotifications;
}
