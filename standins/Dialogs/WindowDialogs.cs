using Zandrel;

namespace Quadrine.StandIns;

/// <summary>Stands in for the system's dialogs with the engine's own, drawn inside the window.</summary>
public sealed class WindowDialogs : INativeDialogs
{
    public void ShowMessage(string title, string message, string buttonText, Action closed) =>
        Report(Dialogs.Show(title, message, buttonText), _ => closed()).Forget();

    public void ShowDialog(string title, string message, string yesButtonText, string noButtonText, Action<bool> closed) =>
        Report(Dialogs.Show(title, message, yesButtonText, noButtonText), closed).Forget();

    static async Task Report(Task<bool> answer, Action<bool> closed) => closed(await answer);
}
