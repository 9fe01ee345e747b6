using Ironfern.AppModule.States;

namespace Ironfern.AppModule.Queries;

/// <summary>A context's current state; empty for a context that nobody has used.</summary>
public static class GetAppStateQry
{
    public static string Execute(string? context = AppState.DefaultContent) => AppState.GetState(context);
}
