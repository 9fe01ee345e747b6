/*
 * Draws a page's dot from two sources: level progress decides between locked, current and
 * completed, while the shared CurrentPageIdx decides which dot is selected. SetPageIdx must come
 * first, since the looks, the connector and the click all use the stored index. While enabled, the
 * dot follows page changes, and a click goes to the indicator it was given, or no further if it
 * has none.
 */
using Ironfern.AwardsModule.Controllers;
using Ironfern.JourneyModule.States;
using Ironfern.LobbyModule.Controllers;
using Ironfern.UiModule.Queries;
using Ironfern.UiModule.States;

namespace Ironfern.UiModule.Controllers;

/// <summary>One page's dot. It starts locked, and each later look is switched on over the one before.</summary>
public sealed class JourneyPaginationItemCtrl : BaseBtnCtrl
{
    public required Node lockedObj;
    public required Node currentObj;
    public required Node completedObj;
    public Node? leftConnectorObj;
    public required Node rightConnectorObj;
    public required Node selectedObj;
    public AwardImageCtrl? awardImageCtrl;
    public NewLobbyAwardLandedCtrl? awardLandedCtrl;

    int pageIdx;
    PaginationIndicatorCtrl? paginationIndicatorCtrl;

    public void SetPageIdx(int pageIdxValue)
    {
        pageIdx = pageIdxValue;

        // From the start, or a landing before the first change of page would flash every dot.
        awardLandedCtrl?.UpdateIndex(pageIdx);
        SetObjectsBasedOnPageIdx();
        HandleConnectors();
    }

    public void SetPaginationIndicatorCtrl(PaginationIndicatorCtrl indicator) => paginationIndicatorCtrl = indicator;

    public void SetAwardImageSprite(Sprite? sprite) => awardImageCtrl?.SetAwardImages(sprite);

    public void SetAwardImage(AwardImage image) => awardImageCtrl?.Init(image);

    /// <summary>
    /// With the current level on page 3 and page 1 last seen, dots 0 and 1 become completed, 2 and
    /// 3 current, and 4 onwards stay locked. Nothing here hides a look again, so this suits a fresh
    /// dot.
    /// </summary>
    public void SetObjectsBasedOnPageIdx()
    {
        HandleSelected();
        if (GetPageIdxBasedOnLevelIdxQry.Execute(JourneyState.CurrentLevelIndex) < pageIdx) return;

        if (JourneyState.LobbyLastSeenPageIdx < pageIdx) currentObj.Show();
        else SetCompleted();
    }

    public void SetCompleted()
    {
        awardImageCtrl?.SetImageActive(true);
        completedObj.Show();
    }

    protected override void OnEnabled() => EndlessDataState.CurrentPageIdx.ValueChanged += CurrentPageIdxOnValueChanged;

    protected override void OnDisabled() => EndlessDataState.CurrentPageIdx.ValueChanged -= CurrentPageIdxOnValueChanged;

    protected override void OnBtnClicked()
    {
        base.OnBtnClicked();
        paginationIndicatorCtrl?.OnPageItemClicked(pageIdx);
    }

    void CurrentPageIdxOnValueChanged()
    {
        HandleSelected();
        awardLandedCtrl?.UpdateIndex(pageIdx);
    }

    void HandleSelected() => selectedObj.Active = pageIdx == EndlessDataState.CurrentPageIdx.GetValue();

    /// <summary>
    /// The last dot has no neighbour to join: of five, dots 0 to 3 show the connector and dot 4
    /// does not.
    /// </summary>
    void HandleConnectors() => rightConnectorObj.Active = pageIdx < EndlessDataState.GetPageCount() - 1;
}
