namespace Zandrel.HapticFeedback;

/// <summary>The device's vibrator. Timings are milliseconds that alternate between off and on, starting with off.</summary>
public interface IVibratorPlugin
{
    bool HasMotor { get; }

    /// <summary>Keeps the timings for the rest of the process, and answers their id.</summary>
    int registerShape(long[] timings);

    void triggerShape(int id);

    void triggerRaw(long[] timings);

    void stopVibrating();
}
