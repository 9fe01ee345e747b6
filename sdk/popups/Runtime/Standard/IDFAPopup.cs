namespace Zandrel.Popups;

/// <summary>Asks for the permission to track, on a platform where that is still undecided.</summary>
public class IDFAPopup : Popup
{
    public const string PopupName = "IDFA";

    public override string Name => PopupName;

    public override bool ResetAppStartCount() => true;

    public override bool ShouldShow(PopupsTriggerConfigHelper.TriggerCondition condition)
    {
        if (!base.ShouldShow(condition)) return false;

        PopupsLog.Info($"> AuthorizationStatus: {IDFAPlugin.AuthorizationStatus} == NotDetermined");
        return IDFAPlugin.AuthorizationStatus == IDFAPlugin.Status.NotDetermined;
    }

    public override Task Show(string source) => IDFAPopupsHelper.ShowSequence(source);
}
