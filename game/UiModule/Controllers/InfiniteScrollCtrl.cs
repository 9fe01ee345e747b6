/*
 * Records the scroll area's width on creation and the content's children on start; children added
 * later are not picked up.
 */
namespace Ironfern.UiModule.Controllers;

/// <summary>Measures a scroll view and gathers its items.</summary>
public sealed class InfiniteScrollCtrl : Behaviour
{
    public required ScrollView scrollRect;
    public required Node scrollRectTransform;
    public List<Node> itemRectTransforms = [];
    public float screenWidth;
    public float screenWidthHalf;

    /// <summary>
    /// Appends without clearing, so a second call would list the same children twice.
    /// </summary>
    public void CacheItems() => itemRectTransforms.AddRange(scrollRect.Content.Children);

    protected override void OnCreated()
    {
        screenWidth = scrollRectTransform.Size.X;
        screenWidthHalf = screenWidth / 2;
        Log.Info($"{screenWidthHalf}");
    }

    protected override void OnStarted() => CacheItems();
}
