using Ironfern.IQPuzzleModule.Constants;
using Ironfern.VisualDataModule.Queries;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The sound with which a piece of that rarity lands.</summary>
public static class GetSoundForRarityQry
{
    public static AudioClip? Execute(string? rarity) =>
        GetVisualDataQry.Execute<IQPuzzleRarityVisualDataModel>(IQPuzzleConstants.PuzzleRarityVisualDatabaseID, rarity)?.puzzlePieceLandedSfx;
}
