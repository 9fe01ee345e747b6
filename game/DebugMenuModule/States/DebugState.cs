/*
 * Holds four on/off switches as observables and keeps them in the stored preferences. The first
 * use of a switch or a toggle runs the static constructor, which loads the values and only then
 * subscribes SaveValue. After that a toggle flips its observable, whose change event writes the
 * switches back.
 */
using Zandrel;

namespace Ironfern.DebugMenuModule.States;

/// <summary>What a tester has chosen to see. Each switch is kept across starts, and begins as on in debug mode.</summary>
public static class DebugState
{
    public const string ShowCdnInfoPpKey = App.Identifier + "-debug-ShowCdnInfo";
    public const string ShowDebugInfoPpKey = App.Identifier + "-debug-ShowDebugInfo";
    public const string ShowDebugButtonsPpKey = App.Identifier + "-debug-ShowDebugButtons";
    public const string ShowDebugNamesPpKey = App.Identifier + "-debug-ShowDebugNames";

    public static readonly GenericObservable<bool> ShowCdnInfo = new(false);
    public static readonly GenericObservable<bool> ShowDebugInfo = new(false);
    public static readonly GenericObservable<bool> ShowDebugButtons = new(false);
    public static readonly GenericObservable<bool> ShowDebugNames = new(false);

    /// <summary>
    /// Must stay below the four observables: static initialisers run in textual order, so higher up
    /// it would hold nulls.
    /// </summary>
    static readonly (string Key, GenericObservable<bool> Switch)[] Switches =
    [
        (ShowCdnInfoPpKey, ShowCdnInfo),
        (ShowDebugInfoPpKey, ShowDebugInfo),
        (ShowDebugButtonsPpKey, ShowDebugButtons),
        (ShowDebugNamesPpKey, ShowDebugNames),
    ];

    static DebugState()
    {
        LoadValues();
        SubToValueChanges();
    }

    public static void ToggleShowCdnInfo() => Flip(ShowCdnInfo);

    public static void ToggleShowDebugInfo() => Flip(ShowDebugInfo);

    public static void ToggleShowDebugButtons() => Flip(ShowDebugButtons);

    public static void ToggleShowDebugNames() => Flip(ShowDebugNames);

    static void Flip(GenericObservable<bool> toggle) => toggle.SetValue(!toggle.GetValue(), true);

    static void LoadValues()
    {
        // Debug mode serves as the default during this load only; a later change of it does not
        // alter the switches.
        foreach (var (key, toggle) in Switches) toggle.SetValue(PrefsEx.GetBool(key, GameSettingsDataModel.IsDebugModeEnabled), false);
    }

    static void SubToValueChanges()
    {
        foreach (var (_, toggle) in Switches) toggle.ValueChanged += SaveValue;
    }

    /// <summary>
    /// Writes all four keys whichever switch changed, so the first flip also stores the other three
    /// at their present values.
    /// </summary>
    static void SaveValue()
    {
        foreach (var (key, toggle) in Switches) PrefsEx.SetBool(key, toggle.GetValue());
    }
}
