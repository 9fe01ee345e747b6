namespace Ironfern.UiModule.Controllers;

/// <summary>Rebuilds a layout at once, for whoever must measure it before the end of the frame.</summary>
public sealed class RefreshLayoutCtrl : Behaviour
{
    public Node? targetToRefresh;
    public bool refreshInAwake;
    public bool refreshInStart;
    public bool refreshAfterStart;

    public void RefreshLayout() => targetToRefresh?.RebuildLayout();

    protected override void OnCreated()
    {
        if (refreshInAwake) RefreshLayout();
    }

    protected override void OnStarted()
    {
        if (refreshInStart) RefreshLayout();
        if (refreshAfterStart) After(0, RefreshLayout);
    }
}
