namespace Ironfern.FtueModule.Constants;

/// <summary>The context that the button tutorial's overlay follows, and its states.</summary>
public static class FtueConstants
{
    public const string FtueUIContext = "ftue";
    public const string FtueUIStateShow = "show";
    public const string FtueUIStateHide = "hide";
    public const string FtueUIStateNone = "none";

    /// <summary>The hardware keys are held while a button tutorial shows.</summary>
    public const string InputBlockerKey = "Ftue";
}
