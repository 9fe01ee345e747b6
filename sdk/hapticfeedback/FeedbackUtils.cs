namespace Zandrel.HapticFeedback;

/// <summary>Where the haptics package keeps its switch.</summary>
public static class FeedbackUtils
{
    public const string HapticFeedbackEnabledPrefsKey = "QRB_HapticFeedback_HapticFeedbackEnabled";
}
