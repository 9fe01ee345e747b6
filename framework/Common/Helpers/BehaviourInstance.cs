namespace Mossgrove.Common.Helpers;

/// <summary>A behaviour of which a scene has one, and which goes when its scene goes.</summary>
public abstract class BehaviourInstance<T> : Behaviour where T : BehaviourInstance<T>
{
    static T? _instance;

    /// <summary>Null when the active scene has none. One that is found switched off has its own node activated.</summary>
    public static T? Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance;

            _instance = Find();
            _instance?.Node.Show();
            return _instance;
        }
    }

    /// <summary>Searches the active scene only, so an instance in an additive scene must start active and register itself.</summary>
    public static T? Find() => Stage.ActiveScene.Root.Find<T>(includeInactive: true);

    protected override void OnCreated()
    {
        if (_instance.IsAlive() && _instance != this) Node.Destroy();
        else _instance = (T)this;
    }
}
