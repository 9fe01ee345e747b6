namespace Mossgrove.Common.Helpers;

/// <summary>A behaviour of which the process has one: found or made on first use, and kept across scene loads.</summary>
public abstract class GenericSingleton<T> : Behaviour where T : GenericSingleton<T>, new()
{
    static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance;

            return _instance = Stage.Find<T>() ?? Stage.Persistent.Root.Add(new Node(typeof(T).Name)).Add(new T());
        }
    }

    protected override void OnCreated()
    {
        // An earlier hook of the same scene may have registered this very object by reading Instance.
        if (_instance.IsAlive() && _instance != this)
        {
            Node.Destroy();
            return;
        }

        _instance = (T)this;
        Node.SurviveSceneLoads();
    }
}
