/*
 * Runs two routines side by side from the start: Display, which draws the progress, and one of
 * three waits, chosen by connection and journey state. They share _processDownloads. HoldUntil
 * lowers it once the content is ready or the time is up, which ends Display and lets the waiting
 * routine load the next scene. What counts as ready is read from the keys of DownloadState, which
 * the loading commands and SpriteAtlasCtrl update.
 */
using System.Text;
using Ironfern.AssetBundleModule.States;
using Ironfern.JourneyModule.Commands;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.NetworkingModule.Queries;
using Ironfern.SceneManagement.Controllers;
using Ironfern.TutorialModule.States;
using Zandrel;
using static Ironfern.AssetBundleModule.AssetBundleConsts;
using static Ironfern.NetworkingModule.States.DownloadState;

namespace Ironfern.AssetBundleModule.Controllers;

/// <summary>Holds the loading screen until the next scene's content is there or time is up, and shows how far it has come.</summary>
public sealed class AssetBundleProgressCtrl : Behaviour
{
    /// <summary>
    /// The limit for _loadTime, which adds up Clock.Delta frame by frame. Once it is reached, the
    /// hold ends whether the content is ready or not.
    /// </summary>
    public const float MAX_LOAD_TIME = 7.5f;
    /// <summary>
    /// The largest step of the bar in one pass of Display, so going from 0 to 1 takes at least five
    /// frames.
    /// </summary>
    public const float MAX_PROGRESS_BAR_MOVEMENT = 0.2f;

    /// <summary>Lists every download, for developers.</summary>
    public required Label txtLoadingProgress;

    public required string tutorialSceneName;
    public required string mainMenu;
    public Slider? progressSlider;
    public LoadSceneCtrl? loadSceneCtrl;

    readonly StringBuilder _sb = new();
    /// <summary>
    /// Kept between frames and allocated anew only when the number of bundle ids changes.
    /// </summary>
    AssetBundleProgress[] assetBundleProgresses = [];
    bool _processDownloads = true;
    float _loadTime;

    static bool IsTutorial => GameStates.GameMode == GameModes.Tutorial;

    protected override void OnStarted()
    {
        StartRoutine(Display());
        // Offline is tested first, so a change of journey without a connection goes through
        // WaitOffline, which starts the change itself.
        if (IsOfflineQry.Execute()) StartRoutine(WaitOffline());
        else if (IsChangingJourney) StartRoutine(WaitForNextJourney());
        else StartRoutine(WaitForFirstScene());
    }

    static bool IsChangingJourney => JourneyLoadingState.CurrentJourneyLoadingState != JourneyLoadingStates.None;

    /// <summary>Whatever goes wrong with the change, the player must still leave this screen.</summary>
    static void ChangeJourney() => Log.Guard(ClearCurrentJourneyAndLoadNewJourneyCmd.Execute);

    IEnumerator<Wait> WaitForFirstScene()
    {
        yield return Wait.For(HoldUntil(HasEnoughOnline));
        loadSceneCtrl?.LoadScene(IsTutorial ? tutorialSceneName : mainMenu);
    }

    IEnumerator<Wait> WaitForNextJourney()
    {
        ChangeJourney();
        yield return Wait.For(HoldUntil(HasEnoughOnline));
        loadSceneCtrl?.LoadScene(mainMenu);
    }

    IEnumerator<Wait> WaitOffline()
    {
        yield return Wait.Frame;
        if (!TutorialState.DidCompleteTutorial)
        {
            // The tutorial needs no journey content, so this branch skips HoldUntil and leaves at
            // once.
            GameStates.GameMode = GameModes.Tutorial;
            loadSceneCtrl?.LoadScene(tutorialSceneName);
            yield break;
        }

        // A journey that is over gives way offline too; the lobby would otherwise send the player straight back here.
        if (IsChangingJourney) ChangeJourney();
        yield return Wait.For(HoldUntil(HasWholeJourney));
        loadSceneCtrl?.LoadScene(mainMenu);
    }

    IEnumerator<Wait> HoldUntil(Func<bool> isReady)
    {
        yield return Wait.Frame;
        while (_processDownloads)
        {
            _loadTime += Clock.Delta;
            // Time is tested first, so isReady is not asked once it has run out: 7.4 plus a frame
            // of 0.2 gives 7.6, and the hold ends.
            _processDownloads = _loadTime < MAX_LOAD_TIME && !isReady();
            // This also runs after the flag has gone down, which gives Display a frame to fill the
            // bar before the caller loads the scene.
            yield return Wait.Frame;
        }
    }

    static bool HasEnoughOnline()
    {
        var isPoorConnection = IsOfflineQry.Execute() || GetIsSlowConnectionQry.Execute();
        // On a poor connection the blocks atlas is enough, and the lobby opens without the levels.
        // With blocks at 1 and levels at 0, a player past the tutorial goes on if the connection
        // is slow and waits if it is good. The tutorial needs only the blocks either way.
        return (isPoorConnection && IsDone(PkBlocksAtlas)) || IsDone(IsTutorial ? PkBlocksAtlas : PkJourneyJsonLevels);
    }

    /// <summary>Without a journey to load there are no bundles to wait for: only its levels' key is ever done.</summary>
    static bool HasWholeJourney() =>
        IsDone(PkJourneyJsonLevels) && (!HasJourneyToLoad || (IsDone(PkJourneyAssetBundle) && IsDone(PkJourneyRewardsBundle)));

    /// <summary>
    /// False for no journey, no Config, and a null or empty levels URL alike.
    /// </summary>
    static bool HasJourneyToLoad => GetCurrentJourneyQry.Execute() is { Config.JourneyLevelsURL.Length: > 0 };

    IEnumerator<Wait> Display()
    {
        while (_processDownloads)
        {
            txtLoadingProgress.Text = DescribeDownloads();
            // Offline the bar follows the blocks atlas alone instead of the total of the
            // downloads.
            MoveBar(IsOfflineQry.Execute() ? GetProgressForKey(PkBlocksAtlas) : GetTotalProgress());
            yield return Wait.Frame;
        }

        progressSlider?.Value = 1;
    }

    void MoveBar(float progress)
    {
        // Zero and negative progress, which means not started, leave the bar where it is. With the
        // bar at 0.3 and progress at 0.9, three passes take it to 0.5, 0.7 and 0.9. Without a
        // slider the right-hand side is not evaluated, so its own use of progressSlider needs no
        // check.
        if (progress > 0)
            progressSlider?.Value = Maths.MoveTowards(progressSlider.Value, Maths.Clamp01(progress), MAX_PROGRESS_BAR_MOVEMENT);
    }

    string DescribeDownloads()
    {
        _sb.Clear();
        if (GetProgressKvp() is { } keys)
        {
            _sb.Append("Downloading Progress:\n");
            foreach (var (key, value) in keys) _sb.Append(Describe(key, value)).Append('\n');
        }

        _sb.Append("\nAsset Bundle Progress:\n");
        var ids = AssetBundleState.AssetBundleIds;
        if (assetBundleProgresses.Length != ids.Count) assetBundleProgresses = new AssetBundleProgress[ids.Count];
        for (var i = 0; i < ids.Count; i++)
        {
            var (name, progress) = assetBundleProgresses[i] = AssetBundleProgress.Of(ids[i]);
            _sb.Append($"{name} -> {progress * 100} %\n");
        }

        return _sb.ToString();
    }

    /// <summary>
    /// The arms are tried in order, so the second sees only values from 0 up to 1. The last is
    /// reached only by NaN, for which each comparison is false.
    /// </summary>
    static string Describe(string key, float progress) => progress switch
    {
        < 0 => $"<color=red>{key} -> NOT STARTED</color>",
        < 1 => $"<color=orange>{key} -> {progress} %</color>",
        >= 1 => $"<color=green>{key} -> DONE</color>",
        _ => $"<color=yellow>??? {key} -> {progress} ???</color>",
    };

    readonly record struct AssetBundleProgress(string name, float progress)
    {
        public static AssetBundleProgress Of(string bundleId) => new(bundleId, SDK.AssetBundles.BundleProgress(bundleId));
    }
}
