/*
 * Fills a label with the player's ids and the app version, copies the external id to the clipboard
 * on request, and shows its panel only when the game settings allow it.
 */
namespace Ironfern.GameServerModule.Controllers;

/// <summary>Shows the player's ids, where the settings ask for that.</summary>
public sealed class GameServerDebugCtrl : Behaviour
{
    public Node? _debugPanel;
    public Label? _debugTxt;

    public void SetText() => _debugTxt?.Text =
        $"ExternalId: {GameServerState.ExternalId}\nInstallId: {GameServerState.InstallId}\n"
        + $"PublicId: {GameServerState.PublicId}\nVersion: {App.Version}";

    public void CopyIdToClipboard() => CopyExternalIdToClipboard();

    public void CopyExternalIdToClipboard() => Device.Clipboard = GameServerState.ExternalId ?? "";

    protected override void OnCreated()
    {
        if (_debugPanel is null || GameServerState.GameServerConfig.GameConfig.GetValue() is not { } game) return;
        // One setting drives both the panel and this behaviour. Without a panel or loaded game
        // settings, both keep their current state.
        _debugPanel.Active = Enabled = game.showDebugPanelInSettings;
    }

    protected override void OnStarted() => SetText();
}
