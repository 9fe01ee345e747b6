namespace Quadrine.Engine;

/// <summary>One state of an <see cref="Animator"/>: curves over nodes, and events. Times run from 0 to 1 across the clip.</summary>
public sealed class AnimationClip(string name, float seconds)
{
    readonly List<Track> tracks = [];
    readonly List<(float Time, Action Action)> events = [];

    public string Name { get; } = name;

    public float Seconds => seconds;

    public bool Loops { get; init; }

    /// <summary>Whether the animator enters this state by itself whenever it is enabled.</summary>
    public bool PlaysOnEnable { get; init; }

    /// <summary>The trigger that leads here from any state; by default the state's name.</summary>
    public string Trigger { get; init; } = name;

    /// <summary>The state that follows when this one has played once. Without one the last pose stays.</summary>
    public string? Next { get; init; }

    internal List<(float Time, Action Action)> Events => events;

    /// <summary>Moves smoothly through the values, at equal steps of time.</summary>
    public AnimationClip Drive(Node node, Channel channel, params float[] values) => Drive(node, channel, Curve.Through(values));

    public AnimationClip Drive(Node node, Channel channel, Curve curve)
    {
        tracks.Add(new NodeTrack(node, channel, curve));
        return this;
    }

    /// <summary>For anything that is not a channel, such as a colour or the frame of a flip book. It is not put back afterwards.</summary>
    public AnimationClip Drive(Action<float> write, Curve curve)
    {
        tracks.Add(new FreeTrack(write, curve));
        return this;
    }

    /// <summary>Runs once in every pass, even when a long frame steps over its time.</summary>
    public AnimationClip Event(float time, Action action)
    {
        events.Insert(events.FindLastIndex(it => it.Time <= time) + 1, (Maths.Clamp01(time), action));
        return this;
    }

    internal void Enter()
    {
        foreach (var track in tracks) track.Enter();
    }

    internal void Show(float time)
    {
        foreach (var track in tracks) track.Show(time);
    }

    internal void Leave()
    {
        foreach (var track in tracks) track.Leave();
    }

    abstract class Track
    {
        public virtual void Enter() { }

        public abstract void Show(float time);

        public virtual void Leave() { }
    }

    sealed class FreeTrack(Action<float> write, Curve curve) : Track
    {
        public override void Show(float time) => write(curve.Evaluate(time));
    }

    sealed class NodeTrack(Node node, Channel channel, Curve curve) : Track
    {
        Vector2 rest;

        public override void Enter() => rest = channel switch
        {
            Channel.X or Channel.Y => node.AnchoredPosition,
            Channel.Rotation => new Vector2(node.Rotation),
            Channel.Alpha => new Vector2(node.Alpha),
            _ => node.Scale,
        };

        public override void Show(float time) => Write(new Vector2(curve.Evaluate(time)) + (channel <= Channel.Y ? rest : default));

        public override void Leave() => Write(rest);

        void Write(Vector2 value)
        {
            switch (channel)
            {
                case Channel.X: node.AnchoredPosition = node.AnchoredPosition.WithX(value.X); break;
                case Channel.Y: node.AnchoredPosition = node.AnchoredPosition.WithY(value.Y); break;
                case Channel.Scale: node.Scale = value; break;
                case Channel.ScaleX: node.Scale = node.Scale.WithX(value.X); break;
                case Channel.ScaleY: node.Scale = node.Scale.WithY(value.Y); break;
                case Channel.Rotation: node.Rotation = value.X; break;
                case Channel.Alpha: node.Alpha = value.X; break;
            }
        }
    }
}
