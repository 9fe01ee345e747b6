/*
 * Checks how scenes are reached, combined and built ahead, and that number formatting is fixed at
 * start-up. Tests register scene factories with Stage or hand them to PrebuildScenesCtrl, trigger
 * a load and step frames until the expected scenes exist. The factories capture local lists and
 * nodes, so a test can see what was built, reported or hidden. Watched records lifecycle calls, to
 * prove that scenes built ahead stay inert.
 */
using System.Globalization;
using Ironfern.AppModule;
using Ironfern.SceneManagement.Controllers;

namespace Quadrine.Tests.Game;

public class SceneLoadingTests
{
    [FreshFact]
    public void A_double_tap_through_the_loading_screen_still_arrives_at_the_lobby()
    {
        // The lobby is registered with the suffix -1 while the loader asks for 2-MainMenu, so the
        // load has to resolve the shorter name to this scene.
        Stage.Register("2-MainMenu-1", () => new Node());
        Stage.Register("1-LoadingScreen", () =>
        {
            var onward = new LoadSceneCtrl { loadStart = true };
            return new Node { new LoadingSceneCtrl { loadSceneCtrl = onward }, onward };
        });
        var loader = Fresh.Place(new LoadSceneCtrl { sceneNameToLoad = "2-MainMenu", loadSceneViaLoadingScene = true });

        loader.LoadScene();
        // The second call comes before any frame has run, while the first load is still pending;
        // it must not keep the lobby from being reached.
        loader.LoadScene();

        Frames.Until(() => Stage.IsLoaded("2-MainMenu-1"), atMost: 3);
    }

    [FreshTheory]
    [InlineData("", 0)]
    [InlineData("main", 1)]
    [InlineData("main extra", 1)]
    public void Additive_scenes_report_once_when_all_are_there_and_hide_what_only_a_lone_scene_needs(string names, int reports)
    {
        var backdrop = new Node();
        var loader = new LoadAdditiveScenesCtrl { scenesToLoad = names.Split(' ', StringSplitOptions.RemoveEmptyEntries) };
        var complete = new List<bool>();
        // Stores, for each report, whether the listed scenes were loaded at that moment, so the
        // list shows both how often and how early the event fired.
        loader.loadCompleted.Add(() => complete.Add(loader.scenesToLoad.All(Stage.IsLoaded)));
        Stage.Register("main", () => new Node { loader });
        Stage.Register("extra", () => new Node { new EnableObjectIfAdditiveSceneCtrl { targetObject = backdrop }, backdrop });

        Stage.LoadNow("main");
        Frames.Wait(1);

        Assert.Equal(Enumerable.Repeat(true, reports), complete);
        // Without extra the backdrop is never put into a scene and stays active. With it, extra
        // arrives beside main and the backdrop is switched off.
        Assert.Equal(!names.Contains("extra"), backdrop.Active);
    }

    [FreshFact]
    public void Scenes_built_ahead_are_built_once_each_a_frame_apart_and_nothing_in_them_ever_runs()
    {
        var built = new List<string>();
        var hooks = new List<string>();
        Node Screen(string name)
        {
            built.Add(name);
            // A watcher on the root and another on a child catch hooks that run at either level.
            return new Node(name) { new Watched(hooks), new Node("Part") { new Watched(hooks) } };
        }

        Fresh.Place(new PrebuildScenesCtrl { scenes = [() => Screen("Lobby"), () => Screen("Game")] });
        Frames.Until(() => built.Count > 0, atMost: 3);
        // A copy is needed because built keeps growing: it holds only what existed when the first
        // scene appeared.
        var first = built.ToList();
        Frames.Wait(1);

        Assert.Equal(["Lobby"], first);
        Assert.Equal(["Lobby", "Game"], built);
        Assert.Empty(hooks);
        Assert.Null(Stage.Find("Lobby"));
    }

    [FreshFact]
    public void Numbers_have_a_decimal_point_whatever_the_language()
    {
        // The invariant culture is read-only, so a clone is changed to use a decimal comma.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (",", " ");
        CultureInfo.CurrentCulture = culture;

        AppInitHandler.OnBeforeSplashScreen();

        // Interpolation formats with the current culture. The space between groups survives, so
        // only the decimal separator is replaced.
        Assert.Equal("1 234.5", $"{1234.5:N1}");
    }

    sealed class Watched(List<string> hooks) : Behaviour
    {
        protected internal override void OnCreated() => hooks.Add("created");

        protected internal override void OnEnabled() => hooks.Add("enabled");

        protected internal override void OnStarted() => hooks.Add("started");

        protected internal override void OnUpdate() => hooks.Add("update");
    }
}
