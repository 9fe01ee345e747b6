using Ironfern.AppModule.States;
using Zandrel;

namespace Ironfern.AppModule.Commands;

/// <summary>Switches a context's state, and records the request for crash reports.</summary>
public static class ChangeAppStateCmd
{
    public static void Execute(string? context, string stateValue)
    {
        AppState.SetState(context, stateValue);
        SDK.SetCrashMetadata($"app-context-{context}", stateValue);
    }
}
