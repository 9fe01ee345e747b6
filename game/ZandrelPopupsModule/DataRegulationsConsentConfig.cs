namespace Ironfern.ZandrelPopupsModule;

/// <summary>The kind of a consent popup and the translation keys of its texts.</summary>
public sealed class DataRegulationsConsentConfig
{
    public string? Type;
    public string? TitleKey;
    public string? BodyKey;
    public string? ButtonKey;

    public bool IsNativePopup => Type == "native";

    public override string ToString() => $"TitleKey: {TitleKey}, BodyKey: {BodyKey}, ButtonKey: {ButtonKey}";
}
