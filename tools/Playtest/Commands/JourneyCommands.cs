using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;

namespace Quadrine.Playtest;

/// <summary>The commands that pick a journey's level, and what "state" tells of the journey.</summary>
static class JourneyCommands
{
    [Command("play level")]
    static void PlayLevel(int number) => Driver.PlayLevel(number);

    [StateFields]
    static object Fields() => new
    {
        journey = GetCurrentEventIdQry.Execute() is { } id
            ? new { id, levels = JourneyState.GetLevelCount(), levelName = JourneyState.GetCurrentLevelName() }
            : null,
    };
}
