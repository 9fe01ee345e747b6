using Ironfern.NetworkingModule.Commands;

namespace Ironfern.GdprModule.Controllers;

/// <summary>Runs the consent screen: its button, and the two links in its text.</summary>
public sealed class GdprPopupCtrl : Behaviour
{
    const int NoLink = -1;
    const int TermsLink = 0;
    const int PrivacyLink = 1;

    /// <summary>It must catch the pointer. Its first link stands for the terms, its second for the privacy policy.</summary>
    public required Label bodyText;

    public required string tosUrl;
    public required string privacyUrl;
    public required Button agreeButton;
    public readonly SceneEvent onClickAgreeButton = new();

    /// <summary>The link that the current press has opened.</summary>
    int _selectedLink = NoLink;

    public static void OpenUrl(string? url) => OpenAddressCmd.Execute(url);

    public void AgreeClicked()
    {
        agreeButton.Interactable = false;
        onClickAgreeButton.Invoke();
    }

    public void HandleLinkSelection(string linkID, string linkText, int linkIndex)
    {
        if (linkIndex == TermsLink) OpenUrl(tosUrl);
        else if (linkIndex == PrivacyLink) OpenUrl(privacyUrl);
    }

    protected override void OnEnabled() => agreeButton.onClick.Add(AgreeClicked);

    protected override void OnDisabled() => agreeButton.onClick.Remove(AgreeClicked);

    protected override void OnLateUpdate()
    {
        var isPressing = Input.PointerPressed || Input.PointerHeld;
        if (isPressing && Input.HitTest(Input.PointerPosition) == bodyText) OpenLinkUnderPointer();
        else _selectedLink = NoLink;
    }

    void OpenLinkUnderPointer()
    {
        var id = bodyText.LinkAt(Input.PointerPosition);
        var links = bodyText.Links;
        var index = links.FindIndex(link => link.Id == id);
        if (index == NoLink || index == _selectedLink) return;

        _selectedLink = index;
        HandleLinkSelection(links[index].Id, links[index].Text, index);
    }
}
