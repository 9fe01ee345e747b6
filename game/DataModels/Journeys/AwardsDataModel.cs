namespace Ironfern.DataModels;

/// <summary>The award sets of every journey that the player has seen, oldest first.</summary>
public sealed class AwardsDataModel
{
    public string? version;
    public List<AwardSet> awardSets = [];

    public void Add(AwardSet awardSet) => awardSets.Add(awardSet);
}
