/*
 * Checks which instance of a singleton survives and for how long. One kind belongs to its scene:
 * it is found even while inactive, destroys later twins and is gone with the scene. The other kind
 * lasts through scene loads, and whichever instance was handed out first has to remain the only
 * one.
 */
using Mossgrove.Common.Helpers;

namespace Quadrine.Tests.Framework;

public class SingletonTests
{
    [FreshFact]
    public void A_scene_instance_is_woken_when_found_has_no_twin_and_goes_with_its_scene()
    {
        var (asleep, twin) = (new PerScene(), new PerScene());
        Stage.Register("first", () => new Node { new Node { asleep }.Inactive() });
        Stage.Register("empty", () => new Node());
        Stage.LoadNow("first");

        // Asking for it is what finds the instance under its inactive parent; the twin placed
        // after that has to give way.
        Assert.Same(asleep, PerScene.Instance);
        Fresh.Place(twin);
        Frames.Step();
        Assert.True(asleep.IsRunning);
        Assert.True(twin.IsDestroyed);

        Stage.LoadNow("empty");
        Assert.Null(PerScene.Instance);
    }

    [FreshTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_process_instance_survives_scenes_even_when_asked_for_before_its_own_hook(bool placedByTheScene)
    {
        var asker = new Asker();
        // The asker stands first, so it asks before a PerProcess placed after it has run its own
        // hook. Without one in the scene, asking has to create it.
        Stage.Register("first", () => new Node { asker, placedByTheScene ? new Node { new PerProcess() } : new Node() });
        Stage.Register("second", () => new Node { new Node { new PerProcess() } });

        Stage.LoadNow("first");
        Frames.Step();
        Stage.LoadNow("second");
        Frames.Step();

        // Single fails if the second scene's copy is still there, and Same fails if the survivor
        // is not the one first handed out.
        Assert.Same(asker.Answer, Assert.Single(Stage.FindAll<PerProcess>()));
    }

    sealed class PerScene : BehaviourInstance<PerScene>;

    sealed class PerProcess : GenericSingleton<PerProcess>;

    sealed class Asker : Behaviour
    {
        public PerProcess? Answer { get; private set; }

        protected internal override void OnCreated() => Answer = PerProcess.Instance;
    }
}
