using System.Globalization;
using System.Text;

namespace Ironfern.StreakComboVisualFeedbackModule.Controllers;

/// <summary>"Combo", and after it the streak's length in digits of art, unless the streak has just begun.</summary>
public sealed class ComboTextCtrl : BaseStreakComboCtrl
{
    const string DigitTag = "<sprite={0}>";

    public required Node? streakNumberRoot;

    /// <summary>What the popup's width is measured by.</summary>
    public required Node? textBounds;

    public int containerMargin = 72;

    public readonly SceneEvent onSpawnedText = new();
    public readonly SceneEvent onSpawnedNumber = new();

    Label[] _numberTexts = [];
    Node? _parent;

    /// <summary>12 becomes the tags of sprites 1 and 2.</summary>
    public static string NumberToRichText(int number)
    {
        var text = new StringBuilder();
        foreach (var digit in number.ToString(CultureInfo.InvariantCulture)) text.Append(DigitTag.Replace("{0}", digit.ToString()));
        return text.ToString();
    }

    /// <summary>The number is written before the popup is placed, so that the whole line is kept inside the container.</summary>
    public void Spawn(Vector2 position, int streakCount)
    {
        var showsNumber = streakCount != 1;
        streakNumberRoot?.Active = showsNumber;
        if (showsNumber)
            foreach (var text in _numberTexts) text.Text = NumberToRichText(streakCount);

        textBounds?.RebuildLayout();
        GetRectTransform.AnchoredPosition = ClampedInside(_parent, position, (textBounds?.Size.X ?? 0) / 2, containerMargin);
        onSpawnedText.Invoke();
        if (showsNumber && streakNumberRoot is not null) onSpawnedNumber.Invoke();
    }

    protected override void OnCreated()
    {
        _parent = GetRectTransform.Parent;
        if (streakNumberRoot is null) Log.Warning($"{Node.Name} is missing a StreakNumberRoot reference");
        if (textBounds is null) Log.Warning($"{Node.Name} is missing a TextBounds reference");

        _numberTexts = streakNumberRoot?.FindAll<Label>(includeInactive: true).ToArray() ?? [];
        streakNumberRoot?.Hide();
    }
}
