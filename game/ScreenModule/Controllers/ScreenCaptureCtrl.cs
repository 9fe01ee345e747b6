using Ironfern.PuzzleGameModule.Queries;

namespace Ironfern.ScreenModule.Controllers;

/// <summary>A developer's tool: draws one node into a PNG file among a puzzle's pieces.</summary>
public sealed class ScreenCaptureCtrl : GenericSingleton<ScreenCaptureCtrl>
{
    /// <summary>The frame of the picture: the controller's own node, unless it is given another.</summary>
    public Node _containerRt { get => field ?? Node; set; }

    Node? _targetRt;

    public void MoveObjAndSetTarget(Node targetRectTransformValue)
    {
        var target = targetRectTransformValue;
        target.SetParent(_containerRt, keepWorldPosition: true);
        target.Pivoted(Anchor.Center).At(Anchor.Center).Scaled(1).Show();
        SetTarget(target);
        _containerRt.RebuildLayout();
    }

    public void SetTarget(Node rectTransformValue) => _targetRt = rectTransformValue;

    /// <param name="changeScale">Scale the target to fill the container first. It keeps that scale.</param>
    public void CaptureAndSave(string puzzleId, string fileName, bool changeScale)
    {
        if (!_targetRt.IsAlive()) return;

        var (width, height) = (Maths.FloorToInt(_targetRt.Size.X), Maths.FloorToInt(_targetRt.Size.Y));
        if (width <= 0 || height <= 0) return;

        try
        {
            var path = PathOf(puzzleId, fileName);
            var frame = _containerRt.Size;
            var zoom = frame.X > frame.Y ? frame.Y / height : frame.X / width;
            if (changeScale) _targetRt.Scaled(zoom);
            SafeFile.Write(path, Render(width, height, zoom));
        }
        catch (Exception failure)
        {
            Log.Error($"[MG][CaptureAndSave] -> {failure.Message}");
        }
    }

    static string PathOf(string puzzleId, string fileName) => SafeFile.IsPlainName(puzzleId) && SafeFile.IsPlainName(fileName)
        ? Path.Combine(App.DataFolder, GetPuzzlesDirQry.Execute(), puzzleId, fileName)
        : throw new ArgumentException($"\"{puzzleId}\" and \"{fileName}\" must be plain names.");

    /// <summary>Draws the middle of the container, as wide or as high as its shorter side, in the picture's proportions.</summary>
    byte[] Render(int width, int height, float zoom)
    {
        var ownSize = _containerRt.SizeDelta;
        var picture = GetDynamicRenderTextureQry.Execute(width, height);
        try
        {
            _containerRt.SizeDelta += new Vector2(width, height) * zoom - _containerRt.Size;
            picture.Draw(_containerRt);
            return picture.EncodePng();
        }
        finally
        {
            _containerRt.SizeDelta = ownSize;
            picture.Destroy();
        }
    }
}
