using Quadrine.StandIns;
using Zandrel;

namespace Quadrine.Tests;

/// <summary>Notes the clips that start audibly from the moment it is made.</summary>
sealed class Ear
{
    readonly List<string> heard = [];

    public Ear() => Mixer.ClipStarted += (source, clip) =>
    {
        if (source.Volume > 0) heard.Add(clip.Name);
    };

    public static VibratorStandIn Vibrator => (VibratorStandIn)Providers.Current.Vibrator;

    /// <summary>The clips' own names, since the last call.</summary>
    public string[] Take()
    {
        string[] names = [.. heard];
        heard.Clear();
        return names;
    }
}
