/*
 * Keeps the button node in step with the review settings: it refreshes once on start and again at
 * each config change, listening only between enable and disable.
 */
using Ironfern.ReviewModule.States;

namespace Ironfern.ReviewModule.Controllers;

/// <summary>Shows the settings screen's rating button only when the settings ask for it.</summary>
public sealed class ReviewBtnVisibilityHandlerCtrl : Behaviour
{
    public required Node reviewBtnObj;

    static GenericObservable<ReviewUsConfigDataModel> Config => GameServerState.GameServerConfig.ReviewUsConfig;

    public void SetReviewBtnObj(bool isActive) => reviewBtnObj.Active = isActive;

    protected override void OnEnabled() => Config.ValueChanged += Refresh;

    protected override void OnStarted() => Refresh();

    protected override void OnDisabled() => Config.ValueChanged -= Refresh;

    /// <summary>
    /// A config that is null fails the pattern too, so the button is then hidden.
    /// </summary>
    void Refresh() => SetReviewBtnObj(ReviewUsState.Config is { showReviewButtonInSettings: true });
}
