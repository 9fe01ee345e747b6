using System.Globalization;

namespace Ironfern.DebugMenuModule.Controllers;

/// <summary>Shows a value at the "{0}" of its label's own text, and copies the bare value on request.</summary>
public sealed class DebugMenuLabelCtrl : Behaviour
{
    public required Label textElement;

    string initialText = "";
    string formatText = "";

    public void SetText(string? text)
    {
        formatText = text ?? "";
        textElement.Text = string.Format(CultureInfo.InvariantCulture, initialText, formatText);
    }

    public void CopyToClipboard() => Device.Clipboard = formatText;

    protected override void OnCreated() => initialText = textElement.Text;
}
