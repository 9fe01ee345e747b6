namespace Quadrine.Playtest;

/// <summary>What a player can see and press right now.</summary>
public static class Sight
{
    const float FaintestAlpha = 0.02f;

    /// <summary>The names that <see cref="Driver.Tap"/> would accept.</summary>
    public static List<string> Buttons => [.. Clickables().Where(node => Obstacle(node) is null).Select(node => node.Name).Distinct()];

    /// <summary>The texts on the screen, in tree order and without their markup.</summary>
    public static List<string> Texts =>
    [
        .. Stage.FindAll<Label>().Where(label => label.Enabled && label.Color.A > FaintestAlpha && Shows(label))
            .Select(label => label.PlainText).Where(text => !string.IsNullOrWhiteSpace(text)),
    ];

    public static bool CanTap(string name) => Clickables().Any(node => node.Name == name && Obstacle(node) is null);

    /// <summary>Active, not faded out or shrunk to nothing, and at least partly inside the screen and its masks.</summary>
    public static bool Shows(Node node)
    {
        var box = node.WorldRect;
        var alpha = 1f;
        for (var above = node; above is not null; above = above.Parent)
        {
            if (!above.Visible || (above is Mask { Enabled: true } && !above.WorldRect.Overlaps(box))) return false;
            alpha *= above.Alpha;
        }

        return node.ActiveInHierarchy && alpha > FaintestAlpha && node.WorldScale is { X: not 0, Y: not 0 } && box.Overlaps(Screen.Visible);
    }

    /// <summary>The button of that name that can be pressed, or a failure that says why none can.</summary>
    internal static Node Reach(string name)
    {
        var candidates = Clickables(includeInactive: true).Where(node => node.Name == name).ToList();
        if (candidates.Find(node => Obstacle(node) is null) is { } button) return button;

        var reason = (candidates.Find(Shows) ?? candidates.FirstOrDefault()) is { } nearest ? Obstacle(nearest) : "does not exist";
        throw new PlaytestException($"The button {name} {reason}. Within reach: {string.Join(", ", Buttons.DefaultIfEmpty("nothing"))}.");
    }

    static IEnumerable<Node> Clickables(bool includeInactive = false) =>
        Stage.FindAll<IClickListener>(includeInactive).OfType<SceneObject>().Select(listener => listener.Node).Distinct();

    static string? Obstacle(Node button)
    {
        if (!Shows(button)) return "is hidden";
        if (!button.Enabled || !button.InteractableInHierarchy) return "is disabled";

        var centre = button.WorldRect.Center;
        if (Input.ClickTarget(centre) == button) return null;
        return Input.HitTest(centre) is { } cover ? $"is covered by {cover}" : "takes no input";
    }
}
