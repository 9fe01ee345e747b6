namespace Zandrel.Ads;

/// <summary>Keeps the player's input from the game while an advert plays.</summary>
public interface IAdBlocker
{
    void Enable();

    void Disable();
}

/// <summary>Switches the scene's <see cref="AdBlocker"/>, and does nothing where there is none.</summary>
public class DefaultAdBlocker : IAdBlocker
{
    public void Enable()
    {
        if (AdBlocker.Instance.IsAlive()) AdBlocker.Instance.EnableAdBlocker();
    }

    public void Disable()
    {
        if (AdBlocker.Instance.IsAlive()) AdBlocker.Instance.DisableAdBlocker();
    }
}
