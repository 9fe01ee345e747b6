/*
 * Checks that a logged exception reaches the reporter's file as one JSON line with its keys and
 * breadcrumbs, and that the file keeps to its limit.
 */
using Newtonsoft.Json.Linq;
using Quadrine.StandIns;

namespace Quadrine.Tests.StandIns;

public class LocalCrashReporterTests
{
    [FreshFact]
    public void Each_fault_is_filed_once_with_its_context_and_the_oldest_reports_make_room()
    {
        var reporter = new LocalCrashReporter();
        // The file starts full, so one new report pushes out only "earlier 0". Had the repeated
        // exception been filed three times, "earlier 3" would come first.
        File.WriteAllLines(reporter.FilePath, Enumerable.Range(0, LocalCrashReporter.MostReports).Select(n => $"earlier {n}"));
        reporter.SetCustomKey("level", "7");
        reporter.Log("advert shown");
        Fresh.ExpectError("every frame");

        for (var frame = 0; frame < 3; frame++) Log.Exception(new InvalidOperationException("every frame"));

        var lines = File.ReadAllLines(reporter.FilePath);
        var report = JObject.Parse(lines[^1]);
        Assert.Equal((LocalCrashReporter.MostReports, "earlier 1"), (lines.Length, lines[0]));
        Assert.Contains("every frame", (string)report["exception"]!);
        Assert.Equal(("7", "advert shown"), ((string)report["keys"]!["level"]!, (string)report["breadcrumbs"]![0]!));
    }
}
