namespace Ironfern.StreakComboVisualFeedbackModule.Controllers;

/// <summary>
/// Words of praise in the dropped shape's colour, letters and rim, with sparks of the same colour. Letters with a gradient keep its
/// light and shade in the shape's hue.
/// </summary>
public sealed class FeedbackTextCtrl : BaseStreakComboCtrl
{
    public required Node? feedbackTextRoot;
    public required Node? textBounds;
    public int containerMargin = 64;
    public Particles[] particlesToTint = [];

    public readonly SceneEvent onSpawnedText = new();

    Label[] _feedbackTexts = [];

    /// <summary>The light and shade of each text as the scene made it, which every colour is given anew.</summary>
    TextGradient?[] _ownGradients = [];
    Node? _parent;

    public void Spawn(Vector2 position, string text, Color color)
    {
        for (var i = 0; i < _feedbackTexts.Length; i++)
        {
            var label = _feedbackTexts[i];
            label.Text = text;
            if (_ownGradients[i] is { } gradient) (label.Gradient, label.Color) = (gradient.InHueOf(color), Color.White.WithAlpha(color.A));
            else label.Color = color;
            label.Outline = label.Outline is { } outline ? outline with { Color = color } : new Outline(color, 0);
        }

        foreach (var particles in particlesToTint) particles.StartColor = color;

        textBounds?.RebuildLayout();
        GetRectTransform.AnchoredPosition = ClampedInside(_parent, position, (textBounds?.Size.X ?? 0) / 2, containerMargin);
        onSpawnedText.Invoke();
    }

    protected override void OnCreated()
    {
        _parent = GetRectTransform.Parent;
        if (feedbackTextRoot is null) Log.Warning($"{Node.Name} is missing a FeedbackTextRoot reference");
        if (textBounds is null) Log.Warning($"{Node.Name} is missing a TextBounds reference");

        _feedbackTexts = feedbackTextRoot?.FindAll<Label>(includeInactive: true).ToArray() ?? [];
        _ownGradients = [.. _feedbackTexts.Select(label => label.Gradient)];
    }
}
