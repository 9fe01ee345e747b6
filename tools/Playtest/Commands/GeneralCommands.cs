/*
 * Lets a script work the stage by waiting, pointing and pressing keys, and take pictures of it.
 * The methods hand their parsed words on to Frames, Driver and Camera; Point and Span first
 * convert or check those that need it.
 */
namespace Quadrine.Playtest;

/// <summary>The commands that need nothing of the game. Their points count from the top left, like those of a picture.</summary>
static class GeneralCommands
{
    [Command("wait")]
    static void Wait(double seconds) => Frames.Wait(Span(seconds));

    [Command("until scene")]
    static void UntilScene(string name) => Driver.UntilScene(name);

    [Command("until button")]
    static void UntilButton(string name) => Driver.UntilButton(name);

    [Command("tap")]
    static void Tap(string name) => Driver.Tap(name);

    [Command("click")]
    static void Click(float x, float y) => Driver.Click(Point(x, y));

    [Command("drag")]
    static void Drag(float x1, float y1, float x2, float y2) => Driver.Drag(Point(x1, y1), Point(x2, y2));

    /// <summary>
    /// Interpreter turns the word into the enum value, ignoring case, and refuses a key that is not
    /// defined.
    /// </summary>
    [Command("key")]
    static void Press(Key key) => Driver.Press(key);

    [Command("pause")]
    static void Pause() => Driver.Minimise();

    [Command("resume")]
    static void Resume() => Driver.Restore();

    [Command("net on")]
    static void NetOn() => Driver.SetNetwork(true);

    [Command("net off")]
    static void NetOff() => Driver.SetNetwork(false);

    [Command("skip")]
    static void Skip(double seconds) => Frames.Skip(TimeSpan.FromSeconds(seconds));

    [Command("shot")]
    static void Shot(string file) => Camera.Shot(file);

    [Command("window")]
    static void Window(string file, int width, int height) => Camera.Shot(file, width, height);

    [Command("strip")]
    static void Strip(string file, int count, double seconds) => Camera.Strip(file, count, Span(seconds));

    [StateFields]
    static object Fields() => new { scene = Stage.ActiveScene.Name, buttons = Sight.Buttons, texts = Sight.Texts, errors = Driver.Errors };

    /// <summary>
    /// The stage counts y from the bottom, so it is flipped: on a screen 1920 high, 100 becomes
    /// 1820. A "shot" has half the screen's size, so a point read off one must be doubled first.
    /// </summary>
    static Vector2 Point(float x, float y) => new(x, Screen.Height - y);

    /// <summary>
    /// Refuses a negative time before any frame runs; zero passes.
    /// </summary>
    static double Span(double seconds) => seconds >= 0 ? seconds : throw new PlaytestException("Frames do not run backwards.");
}
