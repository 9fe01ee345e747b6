/*
 * Holds one optional effect node per record period, hides them all and shows the one whose
 * position matches a score type.
 */
namespace Ironfern.ScoreModule.Controllers;

/// <summary>The celebration of each period's record, of which a screen shows one.</summary>
public sealed class RecordEffects(string ownerName, params Node?[] shortestPeriodFirst)
{
    public void HideAll()
    {
        foreach (var effect in shortestPeriodFirst)
        {
            if (effect is null) Log.Warning($"{ownerName} missing effect for o");
            else effect.Hide();
        }
    }

    public void Show(ScoreTypes scoreType)
    {
        // Daily gives index 0, so the enum must run in the array's order without gaps.
        if (scoreType is >= ScoreTypes.Daily and <= ScoreTypes.BestEver) shortestPeriodFirst[scoreType - ScoreTypes.Daily]?.Show();
        else Log.Error($"{ownerName} missing ScoreType {nameof(scoreType)}: {scoreType}");
    }
}
