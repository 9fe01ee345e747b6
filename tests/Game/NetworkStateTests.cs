/*
 * Network state, connection speed and download progress are driven here with a fake server and
 * simulated frames. The network tests mount a reply, call Watch to place the pinging controller,
 * let time pass and then compare what was recorded. The reply is mounted before Watch, so that the
 * first ping already meets it.
 */
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.GameServerModule.States;
using Ironfern.NetworkingModule.Controllers;
using Ironfern.NetworkingModule.Queries;
using Ironfern.NetworkingModule.States;
using static Ironfern.DataModels.NetworkStates;

namespace Quadrine.Tests.Game;

public class NetworkStateTests
{
    /// <summary>
    /// The event carries no value, so the listener reads the state at that moment. It subscribes
    /// before the controller is placed, so that the first change is not missed.
    /// </summary>
    static List<NetworkStates> Watch()
    {
        List<NetworkStates> states = [];
        NetworkEvents.OnNetworkStateChanged += () => states.Add(GameServerState.GetNetworkState());
        Fresh.Place(new RefreshNetworkStateCtrl { pingAddress = "https://host.test/ping" });
        return states;
    }

    [FreshFact]
    public void A_connection_lost_and_found_is_reported_step_by_step_even_past_a_throwing_listener()
    {
        // The throwing listener subscribes before the recording one, so a plain event call would
        // stop at it and leave the list empty.
        Fresh.ExpectError("listener");
        NetworkEvents.OnNetworkStateChanged += () => throw new InvalidOperationException("listener");
        FakeServer.Mount(200, new byte[4096]);
        var states = Watch();
        Frames.Wait(1);

        Driver.SetNetwork(on: false);
        Assert.True(IsOfflineQry.Execute());
        Frames.Wait(11);
        Driver.SetNetwork(on: true);
        Frames.Wait(25);

        Assert.Equal([Online, WentOffline, Offline, WentOnline, Online], states);
    }

    /// <summary>
    /// 4.5 seconds lie beyond the 4.2 waited for, so the late reply must count as a failure before
    /// it arrives.
    /// </summary>
    [FreshTheory]
    [InlineData(404, 0)]
    [InlineData(200, 4500)]
    public void A_refused_or_late_test_file_means_offline_and_is_soon_tried_again(int status, int milliseconds)
    {
        FakeServer.Mount(status, [], milliseconds);
        var states = Watch();
        Frames.Until(() => states.Count > 0, atMost: 4.2);

        FakeServer.Mount(200, []);
        Frames.Wait(3.2);

        Assert.Equal([WentOffline, WentOnline], states);
    }

    /// <summary>
    /// 1900 bytes a second are 15,200 bits and 2300 are 18,400, one on each side of 16,000.
    /// </summary>
    [FreshTheory]
    [InlineData(1900, true)]
    [InlineData(2300, false)]
    public void Sixteen_kilobits_a_second_is_the_limit_of_slow(int bytesInASecond, bool slow)
    {
        FakeServer.Mount(200, new byte[bytesInASecond], milliseconds: 1000);
        Watch();
        Assert.False(GetIsSlowConnectionQry.Execute());

        Frames.Wait(2);

        Assert.Equal(slow, GetIsSlowConnectionQry.Execute());
    }

    [FreshFact]
    public void The_total_progress_reaches_one_with_the_last_key()
    {
        string[] keys = ["a", "b", "c"];
        foreach (var key in keys) DownloadState.UpdateProgress(key, 0.5f);

        // The total is not the plain mean: with "a" at 1 and the others at 0.5 that would be 0.67,
        // but 0.5 is expected.
        Assert.Equal([0.5f, 0.75f, 1], keys.Select(key =>
        {
            DownloadState.UpdateProgress(key, 1);
            return DownloadState.GetTotalProgress();
        }).ToList());

        DownloadState.SetUpdateStates();
        Assert.Equal((-1, -1), (DownloadState.GetTotalProgress(), DownloadState.GetProgressForKey("a")));
    }

    /// <summary>
    /// Both .json endings are dropped, but one followed by .gz stays.
    /// </summary>
    [Theory]
    [InlineData("https://host.test/a.json/b.json.json", "b")]
    [InlineData("b.json.gz", "b.json.gz")]
    [InlineData("", null)]
    public void A_documents_id_is_the_end_of_its_url(string url, string? id) => Assert.Equal(id, GetIdFromUrlQry.Execute(url));
}
