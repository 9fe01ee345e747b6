/// <summary>A behaviour that registers itself when it is created; the newest one wins.</summary>
public abstract class BehaviourSingleton<T> : Behaviour where T : BehaviourSingleton<T>
{
    public static T? Instance { get; set; }

    protected override void OnCreated()
    {
        if (Instance.IsAlive()) Log.Error($"Singleton '{typeof(T).Name}' trying initialise twice!");
        Instance = (T)this;
    }
}
