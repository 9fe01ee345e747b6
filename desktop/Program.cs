using Quadrine.Composition;

namespace Quadrine.Desktop;

static class Program
{
    static int Main(string[] args) => Host.Run(() =>
    {
        NativeHeap.Configure();
        Label.PrepareFont();
        var options = new CommandLine().Parse(args);

        // The display is looked for before the data folder is touched, and the folder is locked before a window shows.
        using var platform = new Platform();
        App.Open(options.DataFolder);
        try
        {
            Play(options);
        }
        finally
        {
            App.Close();
        }

        return Host.Success;
    }, Platform.ShowRefusal);

    static void Play(Options options)
    {
        using var frameLog = FrameLog.Open(options);
        using var window = new GameWindow();
        window.ShowFirstPicture(frameLog);
        using var sound = SoundOutput.Open();
        Device.Host = new DesktopDevice();
        GameRoot.Start(options);
        new FrameLoop(window, frameLog).Run();
    }
}
