namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>Lays the won cards out in centred rows over the results area, and launches them from the chest one after another.</summary>
public sealed class GachaPuzzleRewardAnimationCtrl : Behaviour
{
    public const int FallbackCardWidth = 400;
    public const int FallbackCardHeight = 500;

    public Node? rewardResultsContainer;
    public Node? cardSpawnLocation;
    public int maxCardsPerRow = 3;
    public float cardScale = 0.7f;
    public int maxSpacingX = 100;
    public int maxSpacingY = 60;
    public float delayInSeconds = 0.2f;
    public int spawnFromGlowOffset = 64;
    public GachaPuzzlePieceRewardAnimationConfigData? animationConfig;

    readonly List<GachaPuzzlePieceRewardAnimationCtrl> _pieceRewardAnimationCtrls = [];
    Vector2? _cardSize;
    int _maxPerRow;
    (float Cards, float Gaps) _fit = (1, 1);

    public IReadOnlyList<GachaPuzzlePieceRewardAnimationCtrl> Cards => _pieceRewardAnimationCtrls;

    Vector2 CardSize => _cardSize ?? new Vector2(cardScale * FallbackCardWidth, cardScale * FallbackCardHeight);

    /// <summary>A card without its animation is passed over.</summary>
    public void AddPiece(Node piece, string? pieceId)
    {
        if (piece.Get<GachaPuzzlePieceRewardAnimationCtrl>() is not { } card) return;

        _cardSize ??= piece.Size * cardScale;
        _pieceRewardAnimationCtrls.Add(card);
        card.Init(pieceId, cardScale, rewardResultsContainer, animationConfig ??= new GachaPuzzlePieceRewardAnimationConfigData());
    }

    /// <summary>Once per screen, when every card of the chest itself has been added.</summary>
    public void PlayAnimation()
    {
        var count = _pieceRewardAnimationCtrls.Count;
        _maxPerRow = GetIdealMaxPerRow(count, maxCardsPerRow);
        _fit = rewardResultsContainer is { } area ? GetFit(count, _maxPerRow, CardSize, area.Size, MaxSpacing) : (1, 1);
        if (_fit.Cards < 1)
        {
            var config = animationConfig ??= new GachaPuzzlePieceRewardAnimationConfigData();
            foreach (var card in _pieceRewardAnimationCtrls) card.Init(card.PieceId, cardScale * _fit.Cards, rewardResultsContainer, config, _fit.Gaps);
        }

        StartRoutine(Launch());
    }

    Vector2 MaxSpacing => new(maxSpacingX, maxSpacingY);

    /// <summary>
    /// How far the cards and the gaps between them shrink so that every row fits the area, however many cards a chest and its
    /// adverts give: at full size while they fit, then the cards alone shrink, and once they are half their size the gaps (and the
    /// bob and the lift of a tilted card, which the gaps must hold) shrink with them. Neither gap ever goes below zero.
    /// </summary>
    public static (float Cards, float Gaps) GetFit(int count, int perRow, Vector2 card, Vector2 area, Vector2 maxSpacing)
    {
        if (count < 1) return (1, 1);

        var across = Math.Min(perRow, count);
        var rows = (int)MathF.Ceiling(count / (float)perRow);
        var cards = MathF.Min(1, MathF.Min(Fit(area.X, card.X, maxSpacing.X, across), Fit(area.Y, card.Y, maxSpacing.Y, rows)));
        return (cards, MathF.Min(1, 2 * cards));

        // While the cards are at least half their size the gaps keep theirs; below, a gap is the same share of a card as at half size.
        static float Fit(float room, float size, float gap, int count)
        {
            var gaps = gap * (count - 1);
            var fixedGaps = (room - gaps) / (size * count);
            return fixedGaps >= 0.5f ? fixedGaps : MathF.Max(0, room / ((size * count) + (2 * gaps)));
        }
    }

    /// <summary>A last row of one card looks lost, so rows grow until none is left alone.</summary>
    public static int GetIdealMaxPerRow(int count, int maxCardsPerRow)
    {
        if (count <= maxCardsPerRow) return maxCardsPerRow;

        var perRow = (int)MathF.Ceiling(MathF.Sqrt(count));
        while (count % perRow == 1) perRow++;
        return perRow;
    }

    /// <summary>Where card i of n lands, in the area's space from its middle, and how far it leans.</summary>
    public static (Vector2 Position, float Tilt) GetCardPlacement(int index, int count, int perRow, Vector2 card, Vector2 area, Vector2 maxSpacing, float maxRotation)
    {
        var column = index % perRow;
        var inRow = Math.Min(perRow, count - (index - column));
        var gapX = inRow == 1 ? 0 : MathF.Min((area.X - card.X * inRow) / (inRow - 1), maxSpacing.X);
        var x = ((card.X + gapX) * column) + (card.X / 2) - (((card.X * inRow) + (gapX * (inRow - 1))) / 2);

        var rows = (int)MathF.Ceiling(count / (float)perRow);
        var gapY = rows == 1 ? 0 : MathF.Min((area.Y - card.Y * rows) / (rows - 1), maxSpacing.Y);
        var y = (((card.Y * rows) + (gapY * (rows - 1))) / 2) - (card.Y / 2) - ((card.Y + gapY) * (index / perRow));

        var tilt = area.X > 0 ? (Maths.Clamp01(((area.X / 2) + x) / area.X) * 2 * maxRotation) - maxRotation : 0;
        return (new Vector2(x, y), tilt);
    }

    IEnumerator<Wait> Launch()
    {
        var config = animationConfig ??= new GachaPuzzlePieceRewardAnimationConfigData();
        var start = SpawnPoint();
        var count = _pieceRewardAnimationCtrls.Count;
        var (card, spacing) = (CardSize * _fit.Cards, MaxSpacing * _fit.Gaps);
        for (var index = 0; index < count; index++)
        {
            var (end, tilt) = rewardResultsContainer is { } area
                ? GetCardPlacement(index, count, _maxPerRow, card, area.Size, spacing, config.maxRotation)
                : (Vector2.Zero, 0);
            end.Y += MathF.Abs(tilt * config.rotationYAdjust) * _fit.Gaps;
            _pieceRewardAnimationCtrls[index].FlyToLocation(start, end, tilt, index);
            yield return Wait.Seconds(delayInSeconds);
        }
    }

    Vector2 SpawnPoint()
    {
        if (rewardResultsContainer is null || cardSpawnLocation is null) return Vector2.Zero;

        return VectorUtils.GetRelativePosition(cardSpawnLocation, rewardResultsContainer) + new Vector2(0, spawnFromGlowOffset);
    }
}
