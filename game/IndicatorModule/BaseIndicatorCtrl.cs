namespace Ironfern.IndicatorModule;

/// <summary>A pooled view that flies from where something happened to what counts it. It is free again once its node is off.</summary>
public abstract class BaseIndicatorCtrl : BaseRectTransformCtrl
{
    /// <summary>Both points are anchored positions in the pool's container.</summary>
    public abstract void Spawn(Vector2 from, Vector2 to, Action? onComplete);
}
