namespace Ironfern.DataModels;

/// <summary>The words of praise that a big placement earns, by the points it brought, and how often they are also sung.</summary>
public sealed class ComboConfigDataModel : DataAsset
{
    /// <summary>The chance that a chosen word is not sung: it is sung when a draw from 0 to 1 reaches this.</summary>
    public float playComboVoPercentange = 0.5f;

    public List<ComboItemConfigDataModel> comboItems = [];

    public static ComboConfigDataModel? BuiltIn => Resources.Load<ComboConfigDataModel>("Data/ComboConfig");
}

/// <summary>One word of praise, for the points from <see cref="ScoreRange.x"/> up to, and without, <see cref="ScoreRange.y"/>.</summary>
public sealed class ComboItemConfigDataModel
{
    /// <summary>May hold several lines.</summary>
    public string textToDisplay = "";

    public ScoreRange scoreRange;

    /// <summary>The own name of a clip in the voice folder, as it is written there; empty for a word that is never sung.</summary>
    public string sfxName = "";
}

/// <summary>An integer pair: the lower bound is included, the upper one is not.</summary>
public struct ScoreRange
{
    public int x;
    public int y;

    public readonly bool Contains(int score) => score >= x && score < y;
}
