using Ironfern.NetworkingModule.Commands;

namespace Ironfern.NetworkingModule.Controllers;

/// <summary>Opens an address when its button is clicked.</summary>
public class OpenUrlOnBtnClicked : BaseBtnCtrl
{
    public string? _url;

    protected override void OnBtnClicked() => OpenAddressCmd.Execute(_url);
}
