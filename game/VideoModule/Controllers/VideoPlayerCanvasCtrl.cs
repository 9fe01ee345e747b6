namespace Ironfern.VideoModule.Controllers;

/// <summary>The screen on which a video shows, and its close button.</summary>
public sealed class VideoPlayerCanvasCtrl : Behaviour
{
    public Button? btnClose;
    public required Image videoTargetImg;

    public event Action? ClosedClicked;

    public void SetVideoTargetImageSource(Texture videoTextureSource) => videoTargetImg.Sprite = new Sprite(videoTextureSource);

    protected override void OnCreated() => btnClose?.onClick.Add(() => ClosedClicked?.Invoke());
}
