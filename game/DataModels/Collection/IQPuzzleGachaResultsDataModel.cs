namespace Ironfern.DataModels;

/// <summary>What an earned chest holds. It is rolled when earned and kept until it is opened.</summary>
public sealed class IQPuzzleGachaResultsDataModel
{
    public string? gachaRarity;
    public GameModes gachaSource;

    /// <summary>The position in the schedule's cycle, not the level's number.</summary>
    public int journeyLevelRewardedAt;
    public string[]? piecesAwarded;

    /// <summary>Null when the chest offers no extras.</summary>
    public RewardedVideoPieceContainer[]? rewardedVideoPieces;

    /// <summary>The extras whose advert has been watched.</summary>
    public IEnumerable<string> EarnedExtras() => rewardedVideoPieces.Present().Where(extra => extra.rewarded).Select(extra => extra.piece);
}

public sealed class RewardedVideoPieceContainer
{
    public string piece = "";
    public bool rewarded;
}

/// <summary>A piece and its weight in one draw.</summary>
public readonly record struct GachaPieceProbabilityContainer(IQPuzzlePieceDataModel Piece, float Probability);
