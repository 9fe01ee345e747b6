namespace Ironfern.AdsModule.Controllers;

/// <summary>The base of the controllers through which a scene shows an advert.</summary>
public class ShowAdBaseCtrl : Behaviour
{
    /// <summary>A value's name is the placement name that the remote rules and the reports use.</summary>
    public enum AdPlacementIds
    {
        game_end_journey_win_after_anim = 0,
        game_end_classic_lose_after_anim = 1,
        game_start_restart_settings = 2,
        session_resume_from_background = 3,
        game_open_abandon = 4,
        extra_puzzle_piece_rewarded = 5,
        revive_rewarded = 6,
        game_start = 7,
    }

    public virtual void ShowAd() { }

    public virtual void HideAd() { }
}
