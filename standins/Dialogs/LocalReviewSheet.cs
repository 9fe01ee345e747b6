using Zandrel;

namespace Quadrine.StandIns;

/// <summary>Stands in for the store's review sheet with a word of thanks.</summary>
public sealed class LocalReviewSheet : IReviewPlugin
{
    public int Requests { get; private set; }

    public void RequestReview()
    {
        Requests++;
        Dialogs.Show(Translations.Get("Review/SheetTitle"), Translations.Get("Review/SheetMessage"), Translations.Get("Review/SheetClose"));
    }
}
