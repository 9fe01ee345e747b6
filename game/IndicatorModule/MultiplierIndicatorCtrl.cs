namespace Ironfern.IndicatorModule;

/// <summary>The mark that springs up over a collected multiplier. It goes nowhere: the scene animates it in place.</summary>
public sealed class MultiplierIndicatorCtrl : BaseIndicatorCtrl
{
    public readonly SceneEvent onSpawned = new();

    public override void Spawn(Vector2 from, Vector2 to, Action? onComplete)
    {
        Node.AnchoredPosition = from;
        onSpawned.Invoke();
    }
}
