namespace Ironfern.NotificationModule.Constants;

/// <summary>The screen a dot control belongs to.</summary>
public enum SceneNames
{
    None = 0,
    SplashScreen = 1,
    LoadingScreen = 2,
    MainMenu = 3,
    Settings = 4,
    Game = 5,
    GameUi = 6,
}
