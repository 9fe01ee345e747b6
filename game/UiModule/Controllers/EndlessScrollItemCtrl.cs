/*
 * Keeps an item's data index and its links to the journey and pagination controls, and places it
 * in the list. Position, width and sibling order go through rectTransform, so a node given by the
 * scene is moved in place of the item's own. Derived items override the virtual methods to add
 * their content.
 */
using Ironfern.JourneyModule.Controllers;

namespace Ironfern.UiModule.Controllers;

/// <summary>The base of the items in the lobby's scrolled lists.</summary>
public class EndlessScrollItemCtrl : Behaviour
{
    public int dataIdx;
    public Node? lockedObj;
    public Image? img;

    protected JourneyCtrl? _journeyCtrl;
    protected JourneyPaginationItemCtrl? _paginationItemCtrl;

    /// <summary>The item's own node, unless the scene gives another.</summary>
    public Node rectTransform { get => field ?? Node; set; }

    /// <summary>
    /// Drops a node that the scene has given.
    /// </summary>
    public virtual void Reset() => rectTransform = Node;

    public virtual void SetJourneyCtrl(JourneyCtrl journeyCtrl) => _journeyCtrl = journeyCtrl;

    public virtual JourneyPaginationItemCtrl? GetPaginationItemCtrl() => _paginationItemCtrl;

    public virtual void SetPaginationItemCtrl(JourneyPaginationItemCtrl? paginationItemCtrl) => _paginationItemCtrl = paginationItemCtrl;

    /// <summary>
    /// Fills nothing by itself; an item with content overrides it.
    /// </summary>
    public virtual void UpdateData(bool isInitialUpdate) => Log.Info("BASE!!!!! -> UpdateData");

    public virtual int GetDataIdx() => dataIdx;

    public virtual void SetDataIdx(int newDataIdx) => dataIdx = newDataIdx;

    public virtual Vector2 GetPos() => rectTransform.AnchoredPosition;

    public virtual void SetPos(Vector2 newPos) => rectTransform.AnchoredPosition = newPos;

    /// <summary>
    /// Goes through GetPos and SetPos, so overrides of those apply here too, and Y is kept.
    /// </summary>
    public virtual void SetPosX(float x) => SetPos(GetPos() with { X = x });

    public virtual Node GetRectTransform() => rectTransform;

    public virtual float GetWidth() => rectTransform.Size.X;

    /// <summary>Despite the name, true shows the lock.</summary>
    public virtual void SetUnlocked(bool isUnlocked) => lockedObj?.Active = isUnlocked;

    public virtual void SetAsFirstSibling() => rectTransform.SendToBack();

    public virtual void SetAsLastSibling() => rectTransform.BringToFront();
}
