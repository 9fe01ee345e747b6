/*
 * Sweeps a wave through a title by building its rich text anew each frame. Play looks up the text
 * and starts Animate, which turns elapsed time into t from 0 to 1; AnimateText then has
 * TagCharacter work out each character's own time within t and wrap it in tags. Size, height and
 * colour vary by character, while letter spacing is set on the whole label. AnimateText works on
 * the cached text, so a new textString shows only once Play or CacheBaseText has run.
 */
using System.Text;
using static System.FormattableString;

namespace Ironfern.TextAnimationModule.Controllers;

/// <summary>Sends a wave of growth, lift and colour through a title, by wrapping each character in tags anew every frame.</summary>
public class TextAnimatorCtrl : Behaviour
{
    const int MaxStringLength = 1024;
    const int MaxTagLength = 128;

    static readonly (string, string) NoTags = ("", "");

    public Label? tmpText;

    /// <summary>A translation key.</summary>
    public required string textString;

    public TextAnimationDirection animationDirection;
    public float animationDuration = 1;

    /// <summary>The share of the whole duration for which each character moves.</summary>
    public float perCharacterDuration = 0.25f;

    public bool animateSize;
    public bool animateHeight;
    public bool animateSpacing;
    public bool animateColour;
    public Curve sizeCurve = Curve.Constant(1);
    public Curve heightCurve = Curve.Constant(0);
    public Curve spacingCurve = Curve.Constant(0);
    public Gradient gradient = new();
    public readonly SceneEvent onAnimationStarted = new();
    public readonly SceneEvent onAnimationCompleted = new();

    readonly StringBuilder _textBuilder = new(MaxStringLength);
    readonly StringBuilder _tagBuilder = new(MaxTagLength);
    string _baseText = "";
    float? _minFontSize;

    public void Play()
    {
        CacheBaseText();
        StartRoutine(Animate());
    }

    public void CacheBaseText() => _baseText = Translations.Find(textString);

    public string AnimateText(float t)
    {
        _textBuilder.Clear();
        for (var i = 0; i < _baseText.Length; i++) _textBuilder.Append(TagCharacter(_baseText[i], _baseText.Length, i, t));
        return _textBuilder.ToString();
    }

    public string TagCharacter(char c, int stringLength, int characterPosition, float t)
    {
        // Starts are spaced over the time left after one character's share, so the furthest start
        // still ends at t = 1: four characters at 0.25 give 0.75 / 3 = 0.25, and the last moves
        // from 0.75 to 1. Math.Max keeps a single character from dividing by zero.
        var spread = (1 - perCharacterDuration) / Math.Max(stringLength - 1, 1);
        // Not clamped: it is below 0 before the character's turn and above 1 after it, so the
        // curves and the gradient are asked for values outside 0 to 1.
        var characterT = (t - GetStartForDirection(stringLength, characterPosition) * spread) / perCharacterDuration;

        var (openSize, closeSize) = EvaluateSize(characterT);
        var (openHeight, closeHeight) = EvaluateHeight(characterT);
        var (openColor, closeColor) = EvaluateColor(characterT);
        return _tagBuilder.Clear().Append($"{openColor}{openSize}{openHeight}{c}{closeHeight}{closeSize}{closeColor}").ToString();
    }

    /// <summary>
    /// A rank, not a time: characters of equal rank move together. Five characters rank 2, 1, 0, 1,
    /// 2 for CenterOut and 0, 1, 2, 1, 0 for EndsIn; with four, the whole-number division makes
    /// CenterOut 1, 0, 1, 2.
    /// </summary>
    public int GetStartForDirection(int stringLength, int characterPosition) => animationDirection switch
    {
        TextAnimationDirection.Left => characterPosition,
        TextAnimationDirection.Right => stringLength - characterPosition - 1,
        TextAnimationDirection.CenterOut => Math.Abs(characterPosition - (stringLength - 1) / 2),
        TextAnimationDirection.EndsIn => Math.Min(characterPosition, stringLength - characterPosition - 1),
        _ => throw new ArgumentOutOfRangeException(nameof(animationDirection)),
    };

    protected override void OnStarted() => CacheBaseText();

    IEnumerator<Wait> Animate()
    {
        onAnimationStarted.Invoke();

        // A label that sizes itself would shrink as its characters grow.
        SetAutoSizing(false);
        var (t, elapsed) = (0f, 0f);
        while (t <= 1)
        {
            AnimateGlobals(t);
            SetText(AnimateText(t));
            // Uses the time before this frame's delta is added, so the first two frames both draw
            // t = 0.
            t = elapsed / animationDuration;
            elapsed += Clock.Delta;
            yield return Wait.Frame;
        }

        onAnimationCompleted.Invoke();
        SetAutoSizing(true);
    }

    (string Open, string Close) EvaluateSize(float characterT) =>
        animateSize ? (Invariant($"<size={sizeCurve.Evaluate(characterT) * 100}%>"), "</size>") : NoTags;

    (string Open, string Close) EvaluateHeight(float characterT) =>
        animateHeight ? (Invariant($"<voffset={heightCurve.Evaluate(characterT)}em>"), "</voffset>") : NoTags;

    (string Open, string Close) EvaluateColor(float characterT) =>
        animateColour ? ($"<color=#{gradient.Evaluate(characterT).ToHex()}>", "</color>") : NoTags;

    void AnimateGlobals(float characterT)
    {
        if (animateSpacing) SetCharacterSpacing(spacingCurve.Evaluate(characterT));
    }

    void SetText(string text) => tmpText?.Text = text;

    void SetCharacterSpacing(float spacing) => tmpText?.LetterSpacing = spacing;

    /// <summary>A label sizes itself while it has a smallest font size, so that is put aside for as long as sizing is off.</summary>
    void SetAutoSizing(bool isEnabled)
    {
        if (tmpText is null) return;
        // Keeps the stored size when the label has none, so that switching sizing off twice does
        // not lose it.
        _minFontSize = tmpText.MinFontSize ?? _minFontSize;
        tmpText.MinFontSize = isEnabled ? _minFontSize : null;
    }
}
