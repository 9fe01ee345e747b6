namespace Zandrel.Ads;

/// <summary>Puts a full-screen button between the player and the game while an advert plays.</summary>
public class AdBlocker : Behaviour
{
    public required Button button;

    public static AdBlocker? Instance { get; private set; }

    public virtual void EnableAdBlocker() => button.Show();

    public virtual void DisableAdBlocker() => button.Hide();

    public virtual void OnButtonClick() => SDK.Analytics.LogEvent(AnalyticEvents.AdBlockerClick);

    protected override void OnCreated() => Instance = this;
}
