/*
 * Shows and turns a spinner until the target image's sprite has a name other than the
 * placeholder's. Enabling the node or any of three journey events starts it afresh, because a new
 * journey may bring the placeholder back. The Rotate routine checks the sprite each frame and
 * hides the spinner itself once the picture has changed.
 */
namespace Ironfern.UiModule.Controllers;

/// <summary>Turns a spinner for as long as an image still shows its placeholder.</summary>
public sealed class LoadingSpinnerCtrl : Behaviour
{
    public required Node spinnerImage;
    public Sprite? referencePlaceholderImage;
    public Image? targetImage;

    /// <summary>Degrees a second, clockwise.</summary>
    public float rotationSpeed = 120;

    Routine? rotation;
    string _refName = "UI_JourneyImage_Placeholder";

    /// <summary>
    /// A missing image, sprite or name counts as the placeholder, so the spinner keeps turning
    /// until a sprite is set.
    /// </summary>
    bool ShowsPlaceholder => (targetImage?.Sprite?.Name ?? _refName) == _refName;

    public void StopSpinnerRotation() => rotation?.Stop();

    protected override void OnCreated()
    {
        if (targetImage is null) Log.Warning($"{Node.Name} requires a target image reference");

        if (referencePlaceholderImage is null) Log.Warning($"{Node.Name} requires a reference placeholder image reference");
        else _refName = referencePlaceholderImage.Name;
    }

    protected override void OnEnabled()
    {
        JourneyEvents.OnJourneyRefreshed += EnableSpinnerImage;
        JourneyEvents.CurrentJourneyDataModelChanged += EnableSpinnerImage;
        JourneyEvents.OnGameServerJourneyDataModelChanged += EnableSpinnerImage;
        EnableSpinnerImage();
    }

    protected override void OnDisabled()
    {
        JourneyEvents.OnJourneyRefreshed -= EnableSpinnerImage;
        JourneyEvents.CurrentJourneyDataModelChanged -= EnableSpinnerImage;
        JourneyEvents.OnGameServerJourneyDataModelChanged -= EnableSpinnerImage;
        DisableSpinnerImage();
    }

    void EnableSpinnerImage()
    {
        spinnerImage.Show();
        // The old routine is stopped first, or two would turn the spinner at double speed.
        StopSpinnerRotation();
        rotation = StartRoutine(Rotate());
    }

    void DisableSpinnerImage()
    {
        spinnerImage.Hide();
        StopSpinnerRotation();
    }

    IEnumerator<Wait> Rotate()
    {
        while (ShowsPlaceholder)
        {
            // Scaled by frame time, so the speed holds at any frame rate: 120 degrees a second
            // over 0.02 seconds is 2.4 degrees.
            spinnerImage.Rotation -= rotationSpeed * Clock.Delta;
            yield return Wait.Frame;
        }

        DisableSpinnerImage();
    }
}
