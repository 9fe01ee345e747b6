/*
 * Stamps the start, each pause and each resume with the time from GetNowQry, a later pause or
 * resume overwriting the one before it.
 */
using Ironfern.AppModule.States;
using Ironfern.DateTimeModule.Queries;

namespace Ironfern.AppModule.Controllers;

/// <summary>Writes the times of <see cref="AppFocusState"/>.</summary>
public sealed class AppFocusHandlerCtrl : Behaviour
{
    protected override void OnStarted() => AppFocusState.AppStartDateTime = GetNowQry.Execute();

    protected override void OnPause(bool paused)
    {
        if (paused) AppFocusState.AppPausedDateTime = GetNowQry.Execute();
        else AppFocusState.AppUnpausedDateTime = GetNowQry.Execute();
    }
}
