/*
 * A card is driven in order: Init sets its piece, parent, scale and config and hides it,
 * FlyToLocation shows it and starts the flight, and the end of the flight calls OnMoveComplete.
 * That last step uncovers the card, plays its landing effects and starts the endless float. The
 * config and card index stored earlier are read again there.
 */
using Ironfern.AudioModule;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.SequencerModule.Commands;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>One won piece's card: it flies out of the chest with a pop, sheds its white cover as it lands, and then floats.</summary>
public sealed class GachaPuzzlePieceRewardAnimationCtrl : BaseRectTransformCtrl
{
    public Node? canvasGroup;
    public Node? cardWhiteCover;
    public Particles? landedParticle;

    GachaPuzzlePieceRewardAnimationConfigData _animationConfig = new();
    string? _pieceId;
    Vector2 _cardScale = Vector2.One;
    float _bob = 1;
    int _cardIndex;

    public string? PieceId => _pieceId;

    /// <param name="bob">The share of the config's idle movement that this card floats by: less when the cards stand close.</param>
    public void Init(string? id, float scale, Node? parentContainer, GachaPuzzlePieceRewardAnimationConfigData animConfig, float bob = 1)
    {
        var card = GetRectTransform;
        if (parentContainer is not null) card.SetParent(parentContainer);
        (_pieceId, _animationConfig, _cardScale, _bob) = (id, animConfig, new Vector2(scale), bob);
        card.Scale = _cardScale;
        // Hidden until FlyToLocation, with the white cover opaque so that the card leaves the
        // chest blank.
        canvasGroup?.Alpha = 0;
        cardWhiteCover?.Alpha = 1;
    }

    public void FlyToLocation(Vector2 startValue, Vector2 endValue, float rotation, int index)
    {
        var card = GetRectTransform;
        _cardIndex = index;
        // The flight follows the config's arc if it yields one, otherwise a straight tween; both
        // end in OnMoveComplete.
        if (_animationConfig.arcData?.CreateInstance(card) is ArcAnchorSequencerCommand arc) arc.Execute(startValue, endValue, OnMoveComplete);
        else
        {
            card.AnchoredPosition = startValue;
            card.TweenPosition(endValue, _animationConfig.fallbackMoveDuration).OnDone(OnMoveComplete);
        }

        // Starts from nothing, grows to scaleTo and then settles at the scale given to Init, while
        // the flight and rotation run alongside.
        card.Scale = Vector2.Zero;
        new TweenSequence(card)
            .Then(card.TweenScale(_animationConfig.scaleTo, _animationConfig.scaleUpDuration).Eased(_animationConfig.scaleUpEase))
            .Then(card.TweenScale(_cardScale, _animationConfig.scaleDownDuration).Eased(_animationConfig.scaleDownEase));
        card.TweenRotation(rotation, _animationConfig.rotationDuration)
            .Delayed(_animationConfig.rotationDelay)
            .Eased(_animationConfig.rotationEase);

        AudioManager.Instance?.PlayGemSpawns();
        AudioManager.Instance?.PlayGemFlyUp(_animationConfig.flyUpSoundDelayMs);
        canvasGroup?.Alpha = 1;
    }

    public void OnMoveComplete()
    {
        var card = GetRectTransform;
        cardWhiteCover?.TweenAlpha(0, _animationConfig.whiteFadeDuration).Eased(_animationConfig.whiteFadeEase);
        landedParticle?.Play();
        PlayLandingSound();

        // Read only after landing, as the float swings from this height.
        var landed = card.AnchoredPosition.Y;
        // Each card waits its index times the extra delay, so card 0 starts at once and card 2
        // after two delays, which keeps them out of step. A bob of 0.5 halves the movement.
        card.TweenY(landed + (_animationConfig.idleMovementAmount * _bob), _animationConfig.idleDuration)
            .Eased(_animationConfig.idleEase)
            .Delayed(_animationConfig.pieceIdleExtraDelay * _cardIndex)
            .BackAndForth(Tween.Endless);
    }

    void PlayLandingSound()
    {
        // A piece without a puzzle, or a rarity without a clip, lands with neither sound nor
        // haptic.
        if (GetPuzzleFromPieceQry.Execute(_pieceId) is not { } puzzle || GetSoundForRarityQry.Execute(puzzle.Rarity) is not { } clip) return;

        AudioManager.Instance?.PlaySoundEffect(clip, 1);
        AudioManager.Instance?.PlayHapticAlone();
    }
}
