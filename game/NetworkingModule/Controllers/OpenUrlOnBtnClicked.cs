namespace Ironfern.NetworkingModule.Controllers;

/// <summary>Opens an address when its button is clicked.</summary>
public class OpenUrlOnBtnClicked : BaseBtnCtrl
{
    public string? _url;

    protected override void OnBtnClicked()
    {
        if (!string.IsNullOrEmpty(_url)) Device.OpenUrl(_url);
    }
}
