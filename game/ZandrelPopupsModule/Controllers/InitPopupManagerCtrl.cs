using Zandrel.Popups;

namespace Ironfern.ZandrelPopupsModule.Controllers;

/// <summary>Registers the game's start-up popups. Which of them show, and in what order, is for remote config to say.</summary>
public static class InitPopupManagerCtrl
{
    public static bool PopupManagerInitialized { get; private set; }

    public static void OnBeforeSplashScreen()
    {
        Zandrel.Popups.Popup[] popups = [new QuadrineGdprPopup(), new PushNotificationsPopup(), new IDFAPopup(), new GoogleCMPPopup()];
        foreach (var popup in popups) PopupManager.Instance.RegisterPopup(popup);
        PopupManagerInitialized = true;
    }
}
