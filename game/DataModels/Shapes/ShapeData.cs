using System.Collections.Concurrent;
using Ironfern.Game.Utils;
using Ironfern.SpecialShapes.Queries;
using Ironfern.SpecialShapes.States;
using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>A shape that the bank can offer: a small grid of parts, and what makes it hard to place.</summary>
public sealed class ShapeData : ShapeWorkingValues
{
    public const int MaxRows = 8;
    public const int MaxCols = 8;
    public const int InvalidCellValue = int.MinValue;

    /// <summary>Such as "Shape_4_1". Rotations of one shape share what stands before the last underscore.</summary>
    public string Guid { get => field ?? AssetName; set; }

    public int Rows = 1;
    public int Cols = 1;
    public int Edges;
    public float Modifier;

    /// <summary>Cell values, row by row; one above 0 is a block.</summary>
    public int[] Parts = [];

    public ShapeColor Color;
    public int onlyShowShapeAfterBrcValue;

    /// <summary>0 until <see cref="Score"/> has computed it or a configuration has given it.</summary>
    public float shapeScore;

    public bool IsUnlocked;

    /// <summary>Named in the latest shape list; the others are never offered.</summary>
    public bool IsAvailable;

    (int[]? Parts, int Rows, int Cols, Footprint Footprint) measured;

    [JsonIgnore]
    public Footprint Footprint
    {
        get
        {
            // A shape list can replace the geometry at any time.
            if (measured.Parts != Parts || measured.Rows != Rows || measured.Cols != Cols)
                measured = (Parts, Rows, Cols, new Footprint(Parts, Rows, Cols));
            return measured.Footprint;
        }
    }

    [JsonIgnore] public int OnlyShowShapeAfterBrcValue => onlyShowShapeAfterBrcValue;

    [JsonIgnore] public bool IsSpecial => GetShapeRarityTierQry.Execute(this) > 0;

    [JsonIgnore] public int Size => Rows * Cols;

    [JsonIgnore] public int NumberOfBlocks => Parts.Count(static part => part > BlockTypes.EmptyIdx);

    [JsonIgnore] public float Score => shapeScore > 0 ? shapeScore : shapeScore = ComputeScore();

    /// <summary>Where effects emit their particles: one square a block, in cells from the shape's centre, Y up.</summary>
    [JsonIgnore]
    public Rect[] ShapeMesh =>
    [
        .. Enumerable.Range(0, Parts.Length)
            .Where(index => Parts[index] > BlockTypes.EmptyIdx)
            .Select(index => new Rect(index % Cols - Cols / 2f, Rows / 2f - index / Cols - 1, 1, 1)),
    ];

    /// <summary>Only the flat index is checked, so a column past the last reads into the next row.</summary>
    public int GetCellValueAt(int rowIdx, int colIdx)
    {
        var index = rowIdx * Cols + colIdx;
        return rowIdx < 0 || colIdx < 0 || index >= Parts.Length ? InvalidCellValue : Parts[index];
    }

    /// <summary>The perfect-fit term is left out: perfect fits are chosen on a path of their own.</summary>
    public void SumModValuesAndSetDynamicScore() =>
        DynamicScore = Score + TerminatorScore + EmptyBoardMod + BigShapeMod + ComplexShapeMod + ComplimentaryFitMod
            + SeenBeforeMod + SeenBeforeRotateMod + CanBePlacedMod + MercyMod + InBankMod;

    public void RefreshUnlockedStatus() => IsUnlocked = SpecialShapesState.IsShapeUnlocked(Guid);

    public void ResetUnlockedStatus() => IsUnlocked = false;

    /// <summary>The record shares this shape's <see cref="Parts"/> array.</summary>
    public ShapeDTO ToDto() => new()
    {
        shapeGuid = Guid,
        shapeColor = Color,
        edges = Edges,
        rows = Rows,
        cols = Cols,
        onlyShowShapeAfterBrcValue = onlyShowShapeAfterBrcValue,
        modifier = Modifier,
        shapeData = Parts,
    };

    /// <summary>Takes what the record gives and keeps the rest, the id included.</summary>
    public void LoadDataFromShapeDto(ShapeDTO shapeDto)
    {
        onlyShowShapeAfterBrcValue = shapeDto.onlyShowShapeAfterBrcValue;
        if (shapeDto.shapeScore > 0)
        {
            shapeScore = shapeDto.shapeScore;
            return;
        }

        Parts = shapeDto.shapeData ?? Parts;
        Color = shapeDto.shapeColor;
        if (shapeDto.rows > 0) Rows = shapeDto.rows;
        if (shapeDto.cols > 0) Cols = shapeDto.cols;
        if (shapeDto.edges > 0) Edges = shapeDto.edges;
        if (shapeDto.modifier > 0) Modifier = shapeDto.modifier;
    }

    /// <summary>
    /// The shape for one slot of a bank, which may hold the same shape twice: its parts, colour and flags can change without touching
    /// this record. The generator's lists stay shared.
    /// </summary>
    public ShapeData CreateCopy()
    {
        var copy = (ShapeData)MemberwiseClone();
        copy.Parts = [.. Parts];
        return copy;
    }

    public override string ToString() => Guid;

    /// <summary>
    /// A score of 0 is not kept, so it is worked out at every ask, many times a bank; its error is said once for each shape as it
    /// stands, in this record or in any copy of it.
    /// </summary>
    static readonly ConcurrentDictionary<(string Guid, int Edges, int Blocks, float Modifier), byte> ScoresSaidToBeZero = new();

    float ComputeScore()
    {
        var blocks = NumberOfBlocks;
        var score = Modifier * (Edges * blocks);
        if (score == 0 && ScoresSaidToBeZero.TryAdd((Guid, Edges, blocks, Modifier), 0))
            Log.Error($"[MG] Shape: {Guid} -> edges: {Edges}, NumberOfBlocks: {blocks}, modifier: {Modifier}");
        return score;
    }
}
