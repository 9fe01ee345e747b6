namespace Ironfern.PopupModule;

/// <summary>What the generic popup shows. Its texts are shown as they stand.</summary>
public sealed record PopupConfig(string PopupHeadingText, bool ShowCloseButton, params IReadOnlyList<PopupAction> Actions)
{
    public SceneEvent CloseClicked { get; init; } = new();
}

/// <summary>One button of the generic popup. It does not close the popup; its callback may.</summary>
public sealed record PopupAction(string name, string BtnLabel)
{
    public SceneEvent Callback { get; init; } = new();
}
