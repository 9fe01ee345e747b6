namespace Quadrine.Engine;

/// <summary>Every running tween, in start order.</summary>
static class Tweens
{
    static readonly List<Tween> Running = [];

    /// <summary>The tweens that are still to finish.</summary>
    internal static int Count => Running.Count(static tween => !tween.IsDone);

    public static void Enlist(Tween tween)
    {
        if (tween.IsEnlisted) return;
        tween.IsEnlisted = true;
        Running.Add(tween);
    }

    public static void KillAll(IDestroyable target)
    {
        foreach (var tween in Running)
            if (tween.Target == target || (tween is TweenSequence sequence && sequence.Moves(target))) tween.Kill();
    }

    /// <summary>A tween that a callback starts takes its first step in the next frame.</summary>
    public static void Advance()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var tween = Running[i];
            try
            {
                if (tween.Holder is null && !tween.IsDone) tween.Advance();
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception, $"a tween of {tween.Target}");
            }
        }

        Running.RemoveAll(static tween => !(tween.IsEnlisted = tween.Holder is null && !tween.IsDone));
    }
}
