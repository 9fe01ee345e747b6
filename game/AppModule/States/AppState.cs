namespace Ironfern.AppModule.States;

/// <summary>What the screen shows, as one state per named context. Contexts outlive scenes.</summary>
public static class AppState
{
    /// <summary>The context that an empty name stands for.</summary>
    public const string DefaultContent = "default";

    public const string BackStateName = "back";

    static readonly Dictionary<string, AppStateContext> Contexts = [];

    /// <summary>Set it just before a scene load, and the scene opens in this state in place of its usual one.</summary>
    public static string ForcedState { get; set; } = "";

    /// <summary>Every context that has been used, with its state.</summary>
    public static Dictionary<string, string> Snapshot() => Contexts.ToDictionary(it => it.Key, it => it.Value.StateValue);

    public static void Subscribe(string? context, Action handler) => FindOrCreate(context).StateChanged += handler;

    public static void Unsubscribe(string? context, Action handler) => Find(context)?.StateChanged -= handler;

    /// <summary>Features go through <see cref="ChangeAppStateCmd"/>, which also leaves a trace for crash reports.</summary>
    public static void SetState(string? context, string state) => FindOrCreate(context).SetState(state);

    /// <summary>Empty for a context that nobody has set or subscribed to.</summary>
    public static string GetState(string? context) => Find(context)?.StateValue ?? "";

    static AppStateContext? Find(string? context) => Contexts.GetValueOrDefault(Resolve(context));

    static AppStateContext FindOrCreate(string? context) => Find(context) ?? (Contexts[Resolve(context)] = new AppStateContext());

    static string Resolve(string? context) => string.IsNullOrEmpty(context) ? DefaultContent : context;
}
