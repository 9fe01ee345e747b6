namespace Ironfern.ConfirmationPopupModule;

/// <summary>A question for the player, as two translation keys, and what each answer sets off.</summary>
public sealed record ConfirmationPopupConfig(string ConfirmationHeaderText, string ConfirmationBodyText)
{
    public SceneEvent ConfirmCallback { get; init; } = new();

    public SceneEvent DenyCallback { get; init; } = new();
}
