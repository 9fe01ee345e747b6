namespace Ironfern.Game.VFX;

/// <summary>Plays a flip-book once on its own image, which is clear before and after. A slow frame skips no picture.</summary>
public sealed class CanvasImageSequencerCtrl : Behaviour
{
    public required Sprite[] sprites;
    public float playbackFps = 30;

    Image _image = null!;
    Routine? _sequence;
    float _timePerFrame;

    bool IsPlaying => _sequence is { IsDone: false };

    public void Play() => Play(Color.White);

    public void Play(Color tint)
    {
        if (IsPlaying) return;

        SetTintColor(tint);
        _sequence = StartRoutine(AnimSequence());
    }

    public void Reset()
    {
        _sequence?.Stop();
        HideImage();
    }

    public void HideImage() => SetTintColor(Color.Clear);

    public void SetTintColor(Color tint) => _image.Color = tint;

    public void ShowImage(int frameIndex) => _image.Sprite = sprites[frameIndex];

    protected override void OnCreated()
    {
        _image = Node as Image ?? throw new InvalidOperationException($"{Node} is not an image, so it cannot show a flip-book.");
        _timePerFrame = 1 / playbackFps;
    }

    protected override void OnStarted()
    {
        // It may have been shown and played in one go, before this hook.
        if (!IsPlaying) Reset();
    }

    IEnumerator<Wait> AnimSequence()
    {
        var (index, timer) = (0, 0f);
        while (index < sprites.Length)
        {
            timer += Clock.Delta;
            if (timer >= _timePerFrame)
            {
                ShowImage(index++);
                timer -= _timePerFrame;
            }

            yield return Wait.Frame;
        }

        HideImage();
    }
}
