using Ironfern.AppModule.States;

namespace Quadrine.Playtest;

/// <summary>The commands that follow the game's app states.</summary>
static class StateCommands
{
    [Command("until state")]
    static void UntilState(string context, string value) => Driver.UntilState(context, value);

    [StateFields]
    static object Fields() => new { states = AppState.Snapshot() };
}
