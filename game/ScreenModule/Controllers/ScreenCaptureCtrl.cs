/*
 * Draws the container, with the chosen target in it, into a picture as large as the target and
 * writes that to disk as a PNG. A target has to be set before CaptureAndSave, which otherwise
 * returns without a file. The picture lives for one capture only, whereas a target that was moved
 * or scaled for it stays that way.
 */
using Ironfern.PuzzleGameModule.Queries;

namespace Ironfern.ScreenModule.Controllers;

/// <summary>A developer's tool: draws one node into a PNG file among a puzzle's pieces.</summary>
public sealed class ScreenCaptureCtrl : GenericSingleton<ScreenCaptureCtrl>
{
    /// <summary>The frame of the picture: the controller's own node, unless it is given another.</summary>
    public Node _containerRt { get => field ?? Node; set; }

    Node? _targetRt;

    readonly CaptureCamera _camera = new();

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
        // Sizes are rounded down, so a target less than one unit wide or high has no pixels to
        // draw.
        if (width <= 0 || height <= 0) return;

        try
        {
            // Built first, so that a bad name throws before the target is scaled or a picture is
            // made.
            var path = PathOf(puzzleId, fileName);
            var frame = _containerRt.Size;
            // Container units per pixel, measured along the container's shorter side: a container
            // of 1000 by 600 and a picture of 200 by 300 give 600 / 300 = 2.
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

    byte[] Render(int width, int height, float zoom)
    {
        var picture = GetDynamicRenderTextureQry.Execute(width, height);
        _camera.TargetTexture = picture;
        try
        {
            _camera.Render(_containerRt, zoom);
            return picture.EncodePng();
        }
        finally
        {
            _camera.TargetTexture = null;
            picture.Destroy();
        }
    }
}
