/*
 * Serves as the haptics where HapticFeedbackFactory finds no support, so callers need no special
 * case. The switch reads false whatever is set. Shapes can still be built: each builder call
 * returns the same stateless builder, and Register gives one shared empty shape.
 */
namespace Zandrel.HapticFeedback;

/// <summary>Haptics on a device that has none: every call succeeds and does nothing.</summary>
public sealed class NoFeedback : IHapticFeedback
{
    static readonly EmptyBuilder Builder = new();

    public bool HapticFeedbackEnabled
    {
        get => false;
        // The value is not stored, so a choice already in Prefs stays as it was.
        set => Log.Warning($"Setting haptics to {value}, but feedback is not supported");
    }

    public bool IsHapticSupported => false;

    public void TriggerRaw(int duration, float scale) { }

    public void TriggerShape(IHapticShape? shape) { }

    public void StopAll() { }

    public IShapeBuilder BuildNewShape() => Builder;

    sealed class EmptyBuilder : IShapeBuilder
    {
        static readonly EmptyShape Empty = new();

        public IShapeBuilder Buzz(int duration, float scale) => this;

        public IShapeBuilder Ramp(int duration, float startScale, float targetScale) => this;

        public IShapeBuilder Ramp(int duration, float targetScale) => this;

        public IShapeBuilder Pause(int duration) => this;

        public IHapticShape Register() => Empty;
    }

    sealed class EmptyShape : IHapticShape;
}
