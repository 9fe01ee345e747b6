using Ironfern.DataModels;
using Ironfern.InvisibleHandConfigModule.States;
using Mossgrove.Services;
using static Quadrine.Tests.Game.JourneyModule.Journeys;

namespace Quadrine.Tests.Game.Generator;

public class DifficultyStatsTests
{
    const string StatsFile = "inv-hand-dda/dda-journey-stats.json";

    /// <summary>
    /// The history is read back at every start and written whole at every attempt, so one longer than any journey may ask for, as a
    /// document of millions once left behind, would cost every later start: it is set aside as a damaged file, and counting starts
    /// afresh. A history within the bound is kept and goes on.
    /// </summary>
    [FreshTheory]
    [InlineData(InvHandDdaConfig.MostPreviousGames + 1, false)]
    [InlineData(InvHandDdaConfig.MostPreviousGames, true)]
    public void A_stats_file_with_a_longer_history_than_a_journey_may_keep_is_set_aside(int history, bool kept)
    {
        var stats = new InvHandDdaStats
        {
            currentIdx = history,
            levelStats = [.. Enumerable.Range(0, history).Select(level => new InvHandDdaLevelStat { journeyId = 1, levelIdx = level, attempts = 1 })],
        };
        SafeFile.Write(FileAt(StatsFile), PlainJson.Write(stats));
        if (!kept) Fresh.ExpectError("is damaged");
        Choose(Offer(1));

        InvHandDdaState.UpsertCurrentJourneyAttempts(didUseDebug: false);
        Frames.Step(1);

        Assert.Equal(!kept, File.Exists(FileAt(StatsFile) + ".damaged"));
        var saved = PlainJson.Read<InvHandDdaStats>(File.ReadAllText(FileAt(StatsFile)))!;
        Assert.Equal(kept ? history : 4, saved.levelStats.Length);
        Assert.Equal(1, saved.currentLevelStats!.attempts);
    }

    /// <summary>A file of megabytes, as an older build once wrote, is set aside before a byte of it is read, at no cost to the start.</summary>
    [FreshFact]
    public void A_stats_file_of_megabytes_is_set_aside_unread()
    {
        var history = 200_000;
        var stats = new InvHandDdaStats
        {
            currentIdx = history,
            levelStats = [.. Enumerable.Range(0, history).Select(level => new InvHandDdaLevelStat { journeyId = 1, levelIdx = level, attempts = 1 })],
        };
        var text = PlainJson.Write(stats);
        SafeFile.Write(FileAt(StatsFile), text);
        Fresh.ExpectError("is damaged");

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        InvHandDdaState.LoadAndSetJourneyJsonFromService();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.True(allocated < text.Length / 10, $"Loading allocated {allocated} bytes for a file of {text.Length}.");
        Frames.Step(1);
        Assert.True(File.Exists(FileAt(StatsFile) + ".damaged"));
    }
}
