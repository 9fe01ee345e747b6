/*
 * Configure and ConfigureTutorial each work out a piece count, choose between the chest and
 * tutorial visuals, and pass the count to Set, which writes the text and wires the button. Presses
 * then fade the tooltip in and out. When the count cannot be shown, the button is disabled
 * instead.
 */
using Ironfern.IQPuzzleModule.Queries;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>The chest at the end of a progress bar: it tells how many pieces the next chest holds, and shows that in a tooltip.</summary>
public sealed class GachaProgressBarCtrl : Behaviour
{
    public Node[] chestVisuals = [];
    public Node[] tutorialVisuals = [];
    public Button? tooltipButton;
    public Label? piecesRewardedText;
    public float fadeTime = 0.15f;
    public Node? tooltipCanvasGroup;
    public bool tooltipActive;

    /// <summary>A chest never promises more pieces than are left to win.</summary>
    public void Configure(string? rarity)
    {
        if (tooltipButton is null) return;

        var locked = GetAllLockedPuzzlePiecesQry.Execute(availableOnly: true);
        if (piecesRewardedText is null || GetGachaDataModelFromRarityQry.Execute(rarity) is not { } chest || locked is null)
        {
            SetTooltipEnabled(false);
            return;
        }

        SetTutorialDisplayActive(false);
        // With 3 pieces left and a chest of 5, the text says 3.
        Set(Math.Min(locked.Length, chest.rewardAmount));
    }

    public void ConfigureTutorial(int amount)
    {
        if (tooltipButton is null) return;
        if (piecesRewardedText is null)
        {
            SetTooltipEnabled(false);
            return;
        }

        // The tutorial visuals show unless the config explicitly asks for the chest, so a missing
        // config shows them too.
        SetTutorialDisplayActive(GetFtueConfigQry.Execute() is not { ftueProgressBarShowsChest: true });
        Set(amount);
    }

    public void Set(int amount)
    {
        SetTooltipEnabled(true);
        piecesRewardedText?.Text = $"{amount}";
        if (tooltipButton is null) return;

        // Removing the handler first keeps it registered once however often Set runs; registered
        // twice, one press would toggle the tooltip on and straight off again.
        tooltipButton.onClick.Remove(OnTooltipButtonPressed);
        tooltipButton.onClick.Add(OnTooltipButtonPressed);
    }

    public void SetTooltipEnabled(bool enable) => tooltipButton?.Interactable = enable;

    public void SetTutorialDisplayActive(bool tutorialActive)
    {
        foreach (var visual in chestVisuals) visual.SetActive(!tutorialActive);
        foreach (var visual in tutorialVisuals) visual.SetActive(tutorialActive);
    }

    public void OnTooltipButtonPressed()
    {
        tooltipActive = !tooltipActive;
        if (tooltipCanvasGroup is null) return;

        // Stops a fade still under way, so that a quick second press does not leave two tweens
        // pulling the alpha in opposite directions.
        tooltipCanvasGroup.KillTweens();
        tooltipCanvasGroup.TweenAlpha(tooltipActive ? 1 : 0, fadeTime);
    }
}
