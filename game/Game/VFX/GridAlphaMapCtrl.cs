/*
 * Builds a small texture with one texel for each cell and hands it to the image's material as an
 * alpha map. UpdateMask fills the texels from the page's grid, or from the override if one is set,
 * and then applies the texture. SetRow and SetFullyRevealed write only texels, so they show once
 * UpdateMask has put the texture on the material.
 */
using Ironfern.UiModule.States;

namespace Ironfern.Game.VFX;

/// <summary>Masks a page's picture cell by cell: whole under the cells of its subject, and faint around them.</summary>
public sealed class GridAlphaMapCtrl : Behaviour
{
    const int Rows = EndlessDataState.Rows;
    const int Cols = EndlessDataState.Cols;
    const string AlphaMap = "_AlphaMap";
    const string UvBounds = "_UvBounds";
    const string ClippedAlpha = "_ClippedAlpha";

    public required Image gridImage;
    public float minOpacity = 0.33f;
    public Texture? testAlphaTexture;
    public int pageIdx;

    Texture? _alphaTexture;
    int[]? gridDataOverride;

    public void SetPageIdx(int page) => pageIdx = page;

    /// <summary>
    /// Keeps the array itself, so later changes to it show at the next UpdateMask. It needs at
    /// least Rows * Cols entries, row by row from the top; null goes back to the page's own grid.
    /// </summary>
    public void SetGridDataOverride(int[]? data) => gridDataOverride = data;

    public void UpdateMask()
    {
        SetAlphaTexturePixels();
        ApplyAlphaTexture();
    }

    public void SetMaskUvs(Sprite? sprite)
    {
        if (sprite is null) return;

        var bounds = VectorUtils.GetBounds(sprite.Uv);
        gridImage.Material?.Set(UvBounds, new Vector4(bounds.Left, bounds.Bottom, bounds.Right, bounds.Top));
    }

    /// <param name="rowIdx">Counted from the top, as a page's mask is.</param>
    public void SetRow(int rowIdx, int value) =>
        _alphaTexture?.SetPixels(0, PixelRowIdx(rowIdx), Cols, 1, [.. Enumerable.Repeat(Texel(value), Cols)]);

    public void SetClippedAlpha(float alpha) => gridImage.Material?.Set(ClippedAlpha, alpha);

    public void SetFullyRevealed()
    {
        // Writes full alpha straight to the texture and leaves the grid data alone, so the next
        // UpdateMask brings the faint cells back.
        for (var row = 0; row < Rows; row++) SetRow(row, 1);
        SetClippedAlpha(1);
    }

    public void TestApplyAlphaTexture() => gridImage.Material?.Set(AlphaMap, testAlphaTexture);

    protected override void OnCreated()
    {
        _alphaTexture = new Texture(Cols, Rows) { Filter = TextureFilter.Point };
        // The copy keeps this mask off other images that use the same material.
        if (gridImage.Material is { } shared) gridImage.Material = new Material(shared);
    }

    protected override void OnDestroyed() => _alphaTexture?.Destroy();

    static int PixelRowIdx(int rowIdx) => Rows - 1 - rowIdx;

    static Color Texel(float alpha) => new(0, 0, 0, alpha);

    void ApplyAlphaTexture() => gridImage.Material?.Set(AlphaMap, _alphaTexture);

    void SetAlphaTexturePixels()
    {
        if (_alphaTexture is null) Log.Error("[SetAlphaTexturePixels] -> _alphaTexture is null");
        else if (pageIdx < 0) Log.Error($"[SetAlphaTexturePixels] -> pageIdx < 0 -> {pageIdx}");
        else if (GetGridData() is { } data)
        {
            var texels = new Color[Rows * Cols];
            // The grid counts rows from the top and the texture from the bottom, so texel 0 reads
            // the first cell of the grid's last row.
            for (var i = 0; i < texels.Length; i++) texels[i] = Texel(data[PixelRowIdx(i / Cols) * Cols + i % Cols] > 0 ? 1 : minOpacity);
            _alphaTexture.SetPixels(texels);
        }
    }

    int[]? GetGridData()
    {
        // The override comes before the page count check, but a negative pageIdx has already been
        // refused by the caller.
        if (gridDataOverride is not null) return gridDataOverride;
        if (pageIdx < EndlessDataState.GetPageCount()) return EndlessDataState.GridShapesDic[pageIdx];

        Log.Error($"[SetAlphaTexturePixels] ->pageIdx {pageIdx} >= EndlessDataState.Pagination.Length {EndlessDataState.GetPageCount()}");
        return null;
    }
}
