namespace Quadrine.Tests.Engine.Runtime;

/// <summary>The device id is sent with every start: a player whose id changes looks to the server like a new device.</summary>
public class DeviceIdTests
{
    static string IdFile => Path.Combine(App.DataFolder, "device-id");

    /// <summary>A disk may fail a read once and read the file whole the next time; the file must still hold the first id then.</summary>
    [Fact]
    public void An_id_that_cannot_be_read_once_is_replaced_for_that_run_alone()
    {
        using var installation = new Installation();
        var first = installation.Launch(() => Device.UniqueId);

        var (thisRun, onDisk) = installation.Launch(() =>
        {
            string id;
            using (FaultyDisk.FailOpening(IdFile)) id = Device.UniqueId;
            Assert.Contains(Fresh.Logged, line => line.Message.StartsWith("The device id cannot be read"));
            return (id, File.ReadAllText(IdFile));
        });

        Assert.NotEqual(first, thisRun);
        Assert.Equal(first, onDisk);
        Assert.Equal(first, installation.Launch(() => Device.UniqueId));
    }

    /// <summary>A file that holds no id is set aside, so that whatever it holds is kept, and the new id lasts.</summary>
    [Theory]
    [InlineData("not an id")]
    [InlineData("0f8fad5b-d9cb-469f")]
    public void A_file_that_holds_no_id_is_set_aside_and_a_new_id_kept(string damaged)
    {
        using var installation = new Installation();
        File.WriteAllText(Path.Combine(installation.DataFolder, "device-id"), damaged);

        var made = installation.Launch(() => Device.UniqueId);

        Assert.Equal(damaged, File.ReadAllText(Path.Combine(installation.DataFolder, "device-id.damaged")));
        Assert.Equal(made, installation.Launch(() => Device.UniqueId));
    }
}
