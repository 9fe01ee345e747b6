namespace Ironfern.VideoModule.Controllers;

/// <summary>Holds a scene's video player for whoever plays the mechanics' videos.</summary>
public sealed class VideoPlayerCtrl : Behaviour
{
    public required VideoPlayer _videoPlayer;

    public VideoPlayer GetVideoPlayer() => _videoPlayer;
}
