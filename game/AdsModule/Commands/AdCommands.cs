using System.Globalization;
using Zandrel;
using Zandrel.Ads;

namespace Ironfern.AdsModule.Commands;

/// <summary>What the commands that show adverts share.</summary>
static class AdCommands
{
    /// <summary>Lets a crash report tell when the command last ran.</summary>
    public static void LeaveBreadcrumb(string command) =>
        Log.Guard(() => SDK.SetCrashMetadata(command, Clock.Now.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The show's answer, or false when it throws: the game is waiting to go on either way.</summary>
    public static async Task<bool> Outcome(Func<AdShowResult> show)
    {
        try
        {
            return await show().Task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
