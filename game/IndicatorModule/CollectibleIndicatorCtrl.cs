namespace Ironfern.IndicatorModule;

/// <summary>A flying item that finds its own way, by the goal target that it counts for.</summary>
public abstract class CollectibleIndicatorCtrl<TTarget> : BaseIndicatorCtrl
{
    /// <summary>Does nothing: without a target there is no picture to fly.</summary>
    public sealed override void Spawn(Vector2 from, Vector2 to, Action? onComplete) { }

    public abstract void Spawn(Vector2 from, TTarget target, Node indicatorContainer);
}
