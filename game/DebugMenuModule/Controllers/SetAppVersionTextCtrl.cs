namespace Ironfern.DebugMenuModule.Controllers;

/// <summary>Writes the program's version into a label.</summary>
public sealed class SetAppVersionTextCtrl : Behaviour
{
    public required Label text;

    protected override void OnStarted() => text.Text = App.Version;
}
