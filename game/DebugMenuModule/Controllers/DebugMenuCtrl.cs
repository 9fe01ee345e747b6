/*
 * Fills the menu's labels and toggles once, in OnStarted, and passes the tester's later switches
 * on to the SDK. The SDK log switch goes through a stored preference, while the mediation switch
 * is set on and read from the SDK directly.
 */
using Ironfern.DebugMenuModule.Commands;
using Zandrel;

namespace Ironfern.DebugMenuModule.Controllers;

/// <summary>The debug menu: the player's identifiers, and the switches of the SDK's logs.</summary>
public sealed class DebugMenuCtrl : Behaviour
{
    public required DebugMenuLabelCtrl externalId;
    public required DebugMenuLabelCtrl installId;
    public required DebugMenuLabelCtrl publicId;
    public required DebugMenuLabelCtrl pushToken;
    public required DebugMenuLabelCtrl idfa;
    public required DebugMenuLabelCtrl idfv;
    public required Toggle sdkLogsToggle;
    public required Toggle sdkMediationLogsToggle;

    public void ShowMediationDebugger() => SDK.Ads.ShowMediationDebugger();

    public void SetSdkLogsState(bool enabled)
    {
        // Stored first, because Execute takes the value from the preference and not from an
        // argument.
        HandleQrbDebugLogsCmd.LogsEnabled = enabled;
        HandleQrbDebugLogsCmd.Execute();
    }

    public void SetSdkMediationLogsState(bool enabled) => SDK.Ads.DebugLogsEnabled = enabled;

    protected override void OnStarted()
    {
        // SetText puts the value into the template that each label reads in its own OnCreated, so
        // that must have run by now.
        externalId.SetText(GameServerState.ExternalId);
        installId.SetText(GameServerState.InstallId);
        publicId.SetText(GameServerState.PublicId);
        pushToken.SetText(SDK.PushNotifications.PushToken);
        idfa.SetText(IDFAHelper.Get());
        idfv.SetText(Device.UniqueId);
        sdkLogsToggle.IsOn = HandleQrbDebugLogsCmd.LogsEnabled;
        sdkMediationLogsToggle.IsOn = SDK.Ads.DebugLogsEnabled;
    }
}
