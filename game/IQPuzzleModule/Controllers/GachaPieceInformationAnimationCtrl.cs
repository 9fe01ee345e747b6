using Ironfern.AudioModule;
using Ironfern.SequencerModule.Controllers;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>After an advert has added pieces to the chest, flashes the info panel and raises a "+n" from it.</summary>
public sealed class GachaPieceInformationAnimationCtrl : Behaviour
{
    public float initialDelay;
    public float textSpawnDelay = 0.5f;
    public Template? piecesAddedTextTemplate;
    public Node? piecesAddedTextContainer;
    public Node? piecesAddedTextSpawnPosition;
    public SequencerCtrl? infoContainerAnimationSequence;

    /// <summary>The callback runs as the text appears, not when it has faded.</summary>
    public void PlayAnimation(int piecesAddedCount, Action? callback) => StartRoutine(Play(piecesAddedCount, callback));

    IEnumerator<Wait> Play(int piecesAddedCount, Action? callback)
    {
        yield return Wait.Seconds(initialDelay);

        infoContainerAnimationSequence?.Play();
        AudioManager.Instance?.PlayRewardVideoChestPieceAdded();
        if (piecesAddedTextTemplate is not null)
        {
            yield return Wait.Seconds(textSpawnDelay);

            var text = piecesAddedTextTemplate.Instantiate<GachaPieceInformationTextAnimationCtrl>(piecesAddedTextContainer ?? Node);
            text.PlayAnimation(piecesAddedTextSpawnPosition, piecesAddedTextContainer, piecesAddedCount);
        }

        callback?.Invoke();
    }
}
