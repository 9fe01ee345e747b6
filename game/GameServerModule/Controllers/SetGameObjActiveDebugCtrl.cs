namespace Ironfern.GameServerModule.Controllers;

/// <summary>Shows a node only in debug mode.</summary>
public sealed class SetGameObjActiveDebugCtrl : Behaviour
{
    public Node? _target;

    protected override void OnCreated() => _target?.Active = GameSettingsDataModel.IsDebugModeEnabled;
}
