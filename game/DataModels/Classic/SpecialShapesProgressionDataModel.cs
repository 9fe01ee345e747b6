namespace Ironfern.DataModels;

/// <summary>The shapes that the player has for good: the special ones in the order of their unlocking, and all plain ones.</summary>
public sealed class SpecialShapesProgressionDataModel
{
    public List<string> unlockedShapesGuids = [];
}
