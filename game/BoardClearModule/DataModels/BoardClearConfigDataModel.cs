using Ironfern.BoardClearModule.GridAnimations;

namespace Ironfern.BoardClearModule.DataModels;

/// <summary>One way for a block picture to come and go. Its layouts are all of one size, and its delays are in seconds.</summary>
public sealed class BoardClearConfigDataModel : DataAsset
{
    public List<GridLayoutDataModel> gridLayouts = [];
    public BaseGridAnimation? entryPattern;
    public BaseGridAnimation? exitPattern;
    public float preEntryDelay;
    public float entryStepDelay;
    public float preExitDelay;
    public float exitStepDelay;
    public float postExitDelay;

    public GridLayoutDataModel GetGridLayout() => gridLayouts[Rng.Cosmetic.Next(gridLayouts.Count)];
}
