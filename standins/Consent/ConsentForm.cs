using Quadrine.Look;

namespace Quadrine.StandIns;

/// <summary>The consent platform's form: a switch for each purpose, all of them off at first.</summary>
static class ConsentForm
{
    const float RowHeight = 120;

    /// <summary>Each with the number that the consent string gives it.</summary>
    static readonly (int Number, string Name)[] Purposes = [(1, "Storage"), (2, "Adverts"), (8, "Measuring")];

    /// <param name="answered">Gets the numbers of the purposes agreed to, when the form has closed.</param>
    public static void Show(Action<IEnumerable<int>> answered)
    {
        var switches = Purposes.ToDictionary(purpose => purpose.Number, purpose => Kit.Toggle("Consent" + purpose.Name));
        var size = ButtonSize.Medium with { Width = 376 };
        var save = Kit.Button("SaveChoices", "ConsentForm/Save", Palette.Slate, size);
        var acceptAll = Kit.Button("AcceptAll", "ConsentForm/AcceptAll", Palette.Green, size);
        var form = Kit.Popup(
                Kit.Paragraph(Translations.Get("ConsentForm/Question")),
                Kit.Column(16, Purposes.Select(purpose => Row(purpose.Name, switches[purpose.Number]))),
                Kit.Row(28, save, acceptAll))
            .Titled("ConsentForm/Title");

        acceptAll.onClick.Add(() =>
        {
            foreach (var choice in switches.Values) choice.IsOn = true;
            form.Close();
        });
        save.onClick.Add(form.Close);
        form.onClosed.Add(() => answered(switches.Where(choice => choice.Value.IsOn).Select(choice => choice.Key)));
        form.onClosed.Add(form.Destroy);
        Stage.Persistent.Root.Add(form.Named("ConsentForm").OnLayer(Layers.Dialog));
    }

    static Node Row(string name, Toggle choice) => new Node(name)
    {
        Kit.Well(),
        Kit.Text("ConsentForm/" + name, TextStyle.Body with { Size = 44 }).Aligned(Anchor.Left).Stretched(32, 8, 220, 8),
        choice.At(Anchor.Right, -112, 0),
    }.Sized(Kit.PopupContentWidth, RowHeight);
}
