/*
 * Builds a clip's node tree once, then poses it for whatever time is asked. The constructor parses
 * the script, gives each track a parent node for its pictures and turns its keys into complete
 * poses. Show interpolates between two poses per track, after which VideoPlayer draws Root into
 * its target. Content refused here raises a JsonException subclass, which VideoPlayer catches and
 * logs.
 */
using Newtonsoft.Json;

namespace Quadrine.Engine;

/// <summary>A clip built as nodes outside every scene, ready to be posed for any moment and photographed.</summary>
sealed class VideoSet
{
    readonly List<(Node Node, Pose[] Poses)> actors = [];

    /// <summary>Throws a <see cref="JsonException"/> for a clip that cannot be played.</summary>
    public VideoSet(VideoClip clip)
    {
        var script = VideoScript.Parse(clip.Json);
        Seconds = script.Seconds;
        Root = new Image(ColorOf(script.Background ?? "#0000"), clip.Name).Sized(script.Width, script.Height);
        foreach (var track in script.Tracks ?? [])
        {
            // A track without copies gets one picture in the middle; an empty list gets none.
            var pictures = (track.Copies ?? [[0, 0]]).Select(offset => Picture(track, PairOf(offset)));
            actors.Add((Root.Add(new Node().Sized(0).With(pictures)), PosesOf(track.Keys ?? [])));
        }
    }

    public Node Root { get; }

    public float Seconds { get; }

    public void Show(float time)
    {
        foreach (var (node, poses) in actors)
        {
            // Stops at the first pose later than the time, or at the last. With keys at 0, 1 and
            // 3, time 1 gives next = 2, so the pose runs from key 1 to key 3.
            var next = 0;
            while (next < poses.Length - 1 && poses[next].Time <= time) next++;

            var (from, to) = (poses[Math.Max(next - 1, 0)], poses[next]);
            // Past the last key this holds its pose.
            var t = time >= to.Time ? 1 : to.Ease.Evaluate(Maths.InverseLerp(from.Time, to.Time, time));
            node.AnchoredPosition = Vector2.Lerp(from.Position, to.Position, t);
            node.Scale = new Vector2(Maths.LerpUnclamped(from.Scale, to.Scale, t));
            node.Rotation = Maths.LerpUnclamped(from.Rotation, to.Rotation, t);
            node.Alpha = Maths.LerpUnclamped(from.Alpha, to.Alpha, t);
        }
    }

    static Image Picture(VideoScript.Track track, Vector2 offset)
    {
        // A missing name is allowed, an unknown one is not.
        var sprite = track.Sprite is null ? null : Sprites.Find(track.Sprite) ?? throw Invalid($"There is no sprite \"{track.Sprite}\".");
        var size = track.Size is null ? sprite?.Size ?? throw Invalid("A track needs a sprite or a size.") : PairOf(track.Size);
        var blend = track.Additive ? Blend.Additive : Blend.Normal;
        return new Image(sprite) { Color = ColorOf(track.Color ?? "#fff"), Blend = blend }.Sized(size.X, size.Y).At(offset.X, offset.Y);
    }

    static Pose[] PosesOf(VideoScript.Key[] keys)
    {
        var pose = new Pose(0, Vector2.Zero, Scale: 1, Rotation: 0, Alpha: 1, Ease.Unset);
        // Each step reassigns pose, so keys must be taken in time order: X 10, then only Y 5,
        // gives (10, 5). Without keys one default pose remains, because Show needs at least one.
        return keys.Length == 0 ? [pose] : [.. keys.OrderBy(key => key.Time).Select(key => pose = pose.Then(key))];
    }

    /// <summary>
    /// Null fails the pattern too, and so is reported as invalid.
    /// </summary>
    static Vector2 PairOf(float[] numbers) => numbers is [var x, var y] ? new Vector2(x, y) : throw Invalid("Two numbers were expected.");

    static Color ColorOf(string text) => Color.TryParse(text, out var color) ? color : throw Invalid($"\"{text}\" is not a colour.");

    static JsonSerializationException Invalid(string reason) => new(reason);

    readonly record struct Pose(float Time, Vector2 Position, float Scale, float Rotation, float Alpha, Ease Ease)
    {
        public Pose Then(VideoScript.Key key) => new(
            key.Time,
            new Vector2(key.X ?? Position.X, key.Y ?? Position.Y),
            key.Scale ?? Scale,
            key.Rotation ?? Rotation,
            key.Alpha ?? Alpha,
            key.Ease);
    }
}
