namespace Ironfern.DebugMenuModule.Controllers;

/// <summary>A hidden button that opens the debug menu from its tenth tap on, on devices that the server has put in debug mode.</summary>
public sealed class LoadDebugMenuController : Behaviour
{
    const int TapsToOpen = 10;

    public required Button button;
    public required string context;
    public required string state;

    int debugMenuClicks;

    public void OpenDebugMenu()
    {
        if (!GameSettingsDataModel.IsDebugModeEnabled) return;
        if (++debugMenuClicks >= TapsToOpen || App.IsEditor) ChangeAppStateCmd.Execute(context, state);
    }

    protected override void OnEnabled() => button.onClick.Add(OpenDebugMenu);

    protected override void OnDisabled() => button.onClick.Remove(OpenDebugMenu);
}
