namespace Ironfern.AudioModule.Commands;

/// <summary>Restarts the sound output, which an advert may have taken over.</summary>
public static class ResetAudioSettingsCmd
{
    public static void Execute()
    {
        if (App.IsEditor) return;

        Mixer.StopOutput();
        Mixer.StartOutput();
    }
}
