namespace Ironfern.DataModels;

/// <summary>One type of thing that a level can ask the player to collect.</summary>
public abstract class CollectibleDataModel : BaseConfigAsset
{
    public Sprite? icon;

    /// <summary>The cell value of this type, which also picks its block picture.</summary>
    public int imageLutIdx;

    string? _id;

    /// <summary>A goal names its item by guid when the text holds a digit, and else by the name of its icon.</summary>
    public static bool IsGuid(string? text) => text?.Any(char.IsDigit) == true;

    public bool HasGuid(string? text) => guid.Length > 0 && guid.Equals(text, StringComparison.OrdinalIgnoreCase);

    public bool HasIcon(string? spriteName) => icon?.Name.Equals(spriteName, StringComparison.OrdinalIgnoreCase) == true;

    public bool AnswersTo(string? guidOrSpriteName) => IsGuid(guidOrSpriteName) ? HasGuid(guidOrSpriteName) : HasIcon(guidOrSpriteName);

    /// <summary>The guid without its kind: "17" for "Gem-17".</summary>
    protected string IdWithout(string kindPrefix) => string.IsNullOrEmpty(_id) ? _id = guid.Replace(kindPrefix, "") : _id;
}
