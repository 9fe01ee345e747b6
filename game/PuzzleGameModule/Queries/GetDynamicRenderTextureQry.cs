namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>A new, clear 8-bit RGBA render target, which the caller destroys.</summary>
public static class GetDynamicRenderTextureQry
{
    public static RenderTarget Execute(int width, int height) => new(width, height);
}
