namespace Zandrel;

/// <summary>The system's own modal dialogs, which lie above every scene. They call back on the main thread.</summary>
public interface INativeDialogs
{
    void ShowMessage(string title, string message, string buttonText, Action closed);

    /// <param name="closed">True only when the yes button closed the dialog.</param>
    void ShowDialog(string title, string message, string yesButtonText, string noButtonText, Action<bool> closed);
}
