namespace Zandrel.HapticFeedback;

/// <summary>Vibrates the device. Durations are in milliseconds, and strengths run from 0 to 1.</summary>
public interface IHapticFeedback
{
    bool HapticFeedbackEnabled { get; set; }

    bool IsHapticSupported { get; }

    /// <summary>One buzz. It wipes a shape that is still being built.</summary>
    void TriggerRaw(int duration, float scale);

    void TriggerShape(IHapticShape? shape);

    void StopAll();

    IShapeBuilder BuildNewShape();
}

/// <summary>Strings buzzes, ramps and pauses together into a pattern.</summary>
public interface IShapeBuilder
{
    IShapeBuilder Buzz(int duration, float scale);

    IShapeBuilder Ramp(int duration, float startScale, float targetScale);

    /// <summary>From the strength of the last buzz; from 0 after a pause.</summary>
    IShapeBuilder Ramp(int duration, float targetScale);

    IShapeBuilder Pause(int duration);

    IHapticShape Register();
}

/// <summary>A pattern that can be played for the rest of the process.</summary>
public interface IHapticShape;
