using Ironfern.JourneyModule.Controllers;
using Ironfern.LobbyModule.Controllers;

namespace Ironfern.UiModule.Controllers;

/// <summary>One cell of a lobby page: a cover while its level is to be played, a coloured block once won, and at last swept away.</summary>
public sealed class EndlessScrollGridItemCellCtrl : BaseRectTransformCtrl
{
    public required Node canvasGroup;
    public required Image img;
    public required Node borderLeft;
    public required Node borderLeftShadow;
    public required Node borderRight;
    public required Node borderRightShadow;
    public required Node borderTop;
    public required Node borderTopShadow;
    public required Node borderBottom;
    public required Node borderBottomShadow;
    public JourneyLevelGridItemCtrl? _journeyLevelGridItemCtrl;
    public GridCellImageAnimationBaseCtrl? cellImageRevealAnimationCtrl;
    public GridCellImageAnimationBaseCtrl? rowImageRevealAnimationCtrl;
    public required Sprite[] blocksRevealed;
    public Sprite? defaultSprite;

    int gridIdx;
    int journeyLevelIdx = -1;
    int activeGridIdx = -1;
    int journeyCellIdx = -1;
    int rowIdx;
    int colIdx;

    public bool IsJourneyLevel => journeyLevelIdx >= 0;

    /// <summary>The cell's place on its page, counted along the rows from the bottom left.</summary>
    public int GetGridIdx() => gridIdx;

    public void SetGridIdx(int value) => gridIdx = value;

    /// <summary>The cell's place among those of the picture; -1 for an empty cell.</summary>
    public int GetActiveGridIdx() => activeGridIdx;

    public void SetActiveGridIdx(int value) => activeGridIdx = value;

    /// <summary>
    /// The cell's place among the picture cells of the whole journey, which picks its block once its level is won: the blocks take
    /// turns along the journey, and a cell keeps its colour however many of the cells before it have been swept away since.
    /// </summary>
    public void SetJourneyCellIdx(int value) => journeyCellIdx = value;

    /// <summary>Counted from the top, as the page's mask is.</summary>
    public int GetRowIdx() => rowIdx;

    public void SetRowIdx(int value) => rowIdx = value;

    public int GetColIdx() => colIdx;

    public void SetColIdx(int value) => colIdx = value;

    public int GetJourneyLevelIdx() => journeyLevelIdx;

    public void SetJourneyLevelIdx(int value)
    {
        journeyLevelIdx = value;
        _journeyLevelGridItemCtrl?._levelIdx = value;
    }

    public Sprite? GetCellSprite() => img.Sprite;

    public void SetJourneyCtrl(JourneyCtrl journeyCtrl)
    {
        if (_journeyLevelGridItemCtrl is { } button) button._journeyCtrl = journeyCtrl;
        else Log.Error("[MG][EndlessScrollGridItemCellCtrl][SetJourneyCtrl] -> _journeyLevelGridItemCtrl == null");
    }

    public void SetCellActive(bool active)
    {
        canvasGroup.Alpha = active ? 1 : 0;
        _journeyLevelGridItemCtrl?.SetInteractable(active);
    }

    public void SetAllBorders(bool active) => borderLeft.Active = borderRight.Active = borderTop.Active = borderBottom.Active = active;

    public void SetBorderActive(CellSide direction, bool active) => BorderOn(direction)?.Active = active;

    public void SetAllShadowsActive(bool active) =>
        borderLeftShadow.Active = borderRightShadow.Active = borderTopShadow.Active = borderBottomShadow.Active = active;

    public void SetLevelComplete(bool isLevelCompleted)
    {
        SetAllShadowsActive(!isLevelCompleted);
        img.Sprite = isLevelCompleted ? blocksRevealed[Math.Max(journeyCellIdx, 0) % blocksRevealed.Length] : defaultSprite ?? img.Sprite;
    }

    public void SetRevealed()
    {
        img.Enabled = false;
        SetAllShadowsActive(false);
    }

    public void AnimateBlockReveal()
    {
        SetLevelComplete(true);
        SetCellActive(true);
    }

    public void AnimateCellReveal()
    {
        SetCellActive(true);
        if (cellImageRevealAnimationCtrl is not { Node.ActiveInHierarchy: true } animation)
        {
            SetImageAlpha(0);
            return;
        }

        animation.AnimateCellImage();
        animation.PlayCellEffect();
    }

    public void AnimateRowReveal()
    {
        SetAllBorders(false);
        if (rowImageRevealAnimationCtrl is not { } animation) return;
        if (!IsJourneyLevel) canvasGroup.Alpha = 1;
        if (!animation.Node.ActiveInHierarchy) return;

        if (!IsJourneyLevel) animation.AnimateCellImage();
        animation.PlayCellEffect();
    }

    public void SetImageAlpha(float alpha) => img.Opacity = alpha;

    public void AlreadyRevealed()
    {
        SetImageAlpha(0);
        SetAllShadowsActive(false);
    }

    public void AlreadyRevealedPage()
    {
        SetAllBorders(false);
        SetImageAlpha(0);
    }

    Node? BorderOn(CellSide side) => side switch
    {
        CellSide.Left => borderLeft,
        CellSide.Right => borderRight,
        CellSide.Up => borderTop,
        CellSide.Down => borderBottom,
        _ => null,
    };
}
