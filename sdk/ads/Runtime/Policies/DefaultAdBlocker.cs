namespace Zandrel.Ads;

/// <summary>Keeps the player's input from the game while an advert plays.</summary>
public interface IAdBlocker
{
    void Enable();

    void Disable();
}

/// <summary>Switches the scene's <see cref="AdBlocker"/>. Where there is none, or it fails, the advert plays on without it.</summary>
public class DefaultAdBlocker : IAdBlocker
{
    public void Enable() => Log.Guard(() => Living()?.EnableAdBlocker());

    public void Disable() => Log.Guard(() => Living()?.DisableAdBlocker());

    static AdBlocker? Living() => AdBlocker.Instance.IsAlive() ? AdBlocker.Instance : null;
}
