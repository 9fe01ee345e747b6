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
        _maxPerRow = GetIdealMaxPerRow(_pieceRewardAnimationCtrls.Count, maxCardsPerRow);
        StartRoutine(Launch());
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
        for (var index = 0; index < count; index++)
        {
            var (end, tilt) = rewardResultsContainer is { } area
                ? GetCardPlacement(index, count, _maxPerRow, CardSize, area.Size, new Vector2(maxSpacingX, maxSpacingY), config.maxRotation)
                : (Vector2.Zero, 0);
            end.Y += MathF.Abs(tilt * config.rotationYAdjust);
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
