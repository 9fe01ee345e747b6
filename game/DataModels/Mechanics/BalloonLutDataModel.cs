/*
 * Resolves a cell value to its balloon type through a dictionary built from the entry list.
 */
using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>Which type of balloon a cell value stands for.</summary>
public sealed class BalloonLutDataModel : DataAsset
{
    public BalloonEntry[] balloonEntries = [];

    /// <summary>
    /// Built on the first read and then kept, so later changes to balloonEntries go unseen.
    /// </summary>
    Dictionary<int, BalloonDataModel?>? _balloonEntries;

    /// <summary>
    /// Grouping lets the last of several entries with one index win, where ToDictionary alone would
    /// throw.
    /// </summary>
    [JsonIgnore]
    public IReadOnlyDictionary<int, BalloonDataModel?> BalloonEntries =>
        _balloonEntries ??= balloonEntries.GroupBy(it => it.shapeImagesLutIdx).ToDictionary(same => same.Key, same => same.Last().balloon);

    public BalloonDataModel? GetBalloonForIndex(int index) => BalloonEntries.GetValueOrDefault(index);

    /// <summary>
    /// Unwraps a boxed cell first, then rounds down to a multiple of ten: 47 looks up 40.
    /// </summary>
    public BalloonDataModel? GetBalloonForCellValue(int cellValue) => GetBalloonForIndex(BlockTypes.GetUnderlyingBoxCell(cellValue) / 10 * 10);

    public sealed class BalloonEntry
    {
        public int shapeImagesLutIdx;
        public BalloonDataModel? balloon;
    }
}
