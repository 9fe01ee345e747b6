namespace Ironfern.GameServerModule.States;

/// <summary>How far start-up has come.</summary>
public static class InitAppState
{
    public static AppInitStates AppInitState { get; set; }
}
