/*
 * Keeps the inherited _url filled with a mailto link, which the base class opens on a click. The
 * link is built at start and whenever the support address changes, so a click uses the facts
 * gathered then.
 */
using Ironfern.NetworkingModule.Queries;

namespace Ironfern.NetworkingModule.Controllers;

/// <summary>Opens a prepared mail to the support address that the settings name.</summary>
public sealed class SupportBtnCtrl : OpenUrlOnBtnClicked
{
    static GameSettingsDataModel Settings => GameServerState.GameServerConfig;

    protected override void OnEnabled() => Settings.SupportEmail.ValueChanged += SupportEmailOnValueChanged;

    protected override void OnDisabled() => Settings.SupportEmail.ValueChanged -= SupportEmailOnValueChanged;

    protected override void OnStarted() => SupportEmailOnValueChanged();

    void SupportEmailOnValueChanged()
    {
        var subject = GetSupportEmailBodyQry.EscapeUrl(Settings.SupportSubject.GetValue());
        // The body arrives already escaped; escaping it again would garble it.
        _url = $"mailto:{Settings.SupportEmail.GetValue()}?subject={subject}&body={GetSupportEmailBodyQry.Execute()}";
    }
}
