namespace Quadrine.Engine;

/// <summary>Chainable set-up for a tween that has just been made.</summary>
public static class TweenSetup
{
    extension<T>(T tween) where T : Tween
    {
        /// <param name="overshoot">How far the back eases swing out.</param>
        public T Eased(Ease ease, float overshoot = Easing.UsualOvershoot)
        {
            (tween.Ease, tween.Overshoot) = (ease, overshoot);
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.Delay = seconds > 0 ? seconds : 0;
            return tween;
        }

        /// <summary>Plays that many passes in all: 0 counts as 1, and any negative number is endless.</summary>
        public T Looped(int passes = Tween.Endless, LoopMode mode = LoopMode.Restart)
        {
            (tween.Passes, tween.LoopMode) = (passes == 0 ? 1 : passes, mode);
            return tween;
        }

        /// <summary>There and back is two passes.</summary>
        public T BackAndForth(int passes = 2) => tween.Looped(passes, LoopMode.BackAndForth);

        /// <summary>Runs whatever <see cref="Clock.TimeScale"/> is.</summary>
        public T Unscaled()
        {
            tween.InRealTime = true;
            return tween;
        }

        /// <summary>Runs when the delay is over.</summary>
        public T OnStart(Action? callback)
        {
            tween.Started += callback;
            return tween;
        }

        /// <summary>Runs after every change of the value, the last one included.</summary>
        public T OnStep(Action? callback)
        {
            tween.Updated += callback;
            return tween;
        }

        /// <summary>Runs at the end of every pass, the last one included.</summary>
        public T OnPass(Action? callback)
        {
            tween.PassEnded += callback;
            return tween;
        }

        /// <summary>Runs after the last pass; never for a tween that is killed or loses its target.</summary>
        public T OnDone(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }
}
