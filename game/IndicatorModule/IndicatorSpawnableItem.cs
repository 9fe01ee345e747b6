using Ironfern.PoolModule.Controllers;

namespace Ironfern.IndicatorModule;

/// <summary>One flight that is waiting for its turn.</summary>
public abstract class IndicatorSpawnableItem(PoolCtrl poolCtrl, Action? onComplete)
{
    public PoolCtrl PoolCtrl { get; } = poolCtrl;

    public Action? OnComplete { get; } = onComplete;

    /// <summary>Every read takes another view from the pool.</summary>
    public BaseIndicatorCtrl? IndicatorCtrl => GetIndicatorCtrlFromPool();

    public abstract void Spawn();

    /// <summary>A switched-on view; null when the pool is exhausted.</summary>
    public BaseIndicatorCtrl? GetIndicatorCtrlFromPool()
    {
        var item = PoolCtrl.GetPoolItem();
        var view = item?.Find<BaseIndicatorCtrl>();
        if (view is null) item?.Hide();
        return view;
    }
}
