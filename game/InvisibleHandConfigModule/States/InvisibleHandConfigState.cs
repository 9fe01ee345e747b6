/*
 * Keeps a default text for classic and one for journey games, and writes the chosen text into the
 * one configuration record. The setters take downloaded or stored defaults; SetInvHandToClassic
 * and SetInvHandToJourney then try the candidates in order of precedence, and Apply notes the
 * winner's address and runs the load command. The defaults must therefore be set before a game
 * asks for its configuration, and a default's address before its text is saved, since saving also
 * files the text under that address.
 */
using Ironfern.InvisibleHandConfigModule.Commands;
using Ironfern.InvisibleHandConfigModule.Queries;
using Ironfern.InvisibleHandConfigModule.Services;
using Ironfern.JourneyModule.States;
using Mossgrove.Common.Extensions;

namespace Ironfern.InvisibleHandConfigModule.States;

/// <summary>Holds the shape generator's configuration texts, and decides which of them a game is played with.</summary>
public static partial class InvisibleHandConfigState
{
    const string Tag = "[MG][InvisibleHandConfigState]";
    /// <summary>
    /// Matched character for character, so a text with a space after the brace or colon gets no
    /// prefix.
    /// </summary>
    const string VersionOpening = "{\"version\":\"";

    static string? _invisibleHandJsonClassic;
    static string? _invisibleHandJsonJourney;

    /// <summary>The one record that every text is written into. It is never reset.</summary>
    public static InvisibleHandConfigData InvisibleHandConfigData =>
        field ??= Resources.Load<InvisibleHandConfigData>(InvisibleHandConfigData.ResourcePath) ?? Missing();

    public static void SetInvisibleHandClassicJson(string? json, bool saveData)
    {
        if (!IsUsableInvHandConfigQry.Execute(json)) return;

        // The prefix goes on only when saving. Stored texts already carry it, and a second pass
        // would turn "classic-12" into "classic-classic-12".
        _invisibleHandJsonClassic = saveData ? WithVersionPrefix(json, "classic-") : json;
        if (!saveData) return;

        InvisibleHandConfigService.SaveClassic(_invisibleHandJsonClassic);
        // Without an address the text is kept only as the classic default, as SaveInvHandConfig
        // would log an empty key as an error.
        if (!string.IsNullOrEmpty(_invisibleHandJsonClassicCdnUrl))
            SaveInvHandConfig(_invisibleHandJsonClassicCdnUrl, _invisibleHandJsonClassic);
    }

    public static void SetInvisibleHandJourneyJson(string? json, bool saveData)
    {
        // A refused text leaves the earlier default in place, in memory and on disk.
        if (!IsUsableInvHandConfigQry.Execute(json)) return;

        _invisibleHandJsonJourney = saveData ? WithVersionPrefix(json, "journey-") : json;
        if (!saveData) return;

        InvisibleHandConfigService.SaveJourney(_invisibleHandJsonJourney);
        SaveInvHandConfig(_invisibleHandJsonJourneyCdnUrl, _invisibleHandJsonJourney);
    }

    public static void HandleOfflineMode()
    {
        // An empty or unusable stored text is refused by the setter, and that default stays as it
        // was.
        SetInvisibleHandClassicJson(InvisibleHandConfigService.LoadCachedClassic(), saveData: false);
        SetInvisibleHandJourneyJson(InvisibleHandConfigService.LoadCachedJourney(), saveData: false);
    }

    /// <summary>Applies the text that a continued game began with, else the one that recent scores chose, else the default.</summary>
    public static void SetInvHandToClassic()
    {
        // InvisibleHandConfigOfflineCtrl calls this whatever the mode, and a journey's
        // configuration must not be overwritten.
        if (GameStates.GameMode == GameModes.Journey) return;

        Log.Info($"{Tag}[SetInvHandToClassic] - GameMode: {GameStates.GameMode}, Scene: {Stage.ActiveScene.Name}");
        if (ApplyTextOfSavedGame($"{Tag}[SetInvHandToClassic][JQW-1610] -> ", "SetInvHandToClassic -> continue")) return;
        // Without a default nothing is applied, not even the text that recent scores chose.
        if (_invisibleHandJsonClassic is null) return;

        // Looks only on disk, not in the dictionary; if no file is readable, the default is used.
        if (_ddaClassicConfigOverrideUrl != "" && LoadCachedConfigForUrl(_ddaClassicConfigOverrideUrl) is { } adjusted)
            Apply(adjusted, _ddaClassicConfigOverrideUrl, "SetInvHandToClassic -> DDA");
        else
            Apply(_invisibleHandJsonClassic, _invisibleHandJsonClassicCdnUrl, "SetInvHandToClassic -> Default");
    }

    /// <summary>Applies the text that a continued game began with, else the level's own, else the default.</summary>
    public static void SetInvHandToJourney()
    {
        // The order is the precedence: the level's own text is tried only when no saved game's
        // text was applied.
        if (ApplyTextOfSavedGame("", "SetInvHandToJourney -> Continue") || HandleLevelOverride()) return;

        // Only the noted address is cleared; the record keeps the values last written into it.
        if (_invisibleHandJsonJourney is null) SetInvisibleHandCdnUrl("", "SetInvHandToJourney -> Cleared");
        else Apply(_invisibleHandJsonJourney, _invisibleHandJsonJourneyCdnUrl, "SetInvHandToJourney -> Journey IHC");
    }

    /// <summary>False when the current level names no text of its own, or that text has never arrived.</summary>
    public static bool HandleLevelOverride()
    {
        var url = OverrideUrlOf(JourneyState.GetCurrentLevelGameServerLevelDataModel());
        if (url is null || GetInvHandConfigDataFromUrl(url) is not { } text) return false;

        Apply(text, url, "SetInvHandToJourney -> Journey Level Override");
        return true;
    }

    /// <summary>
    /// False sends the caller on to its next candidate, for a new game as well as for a continued
    /// one whose text cannot be found.
    /// </summary>
    static bool ApplyTextOfSavedGame(string logPrefix, string notes)
    {
        if (GameStates.GameStartType != GameStartTypes.Continue) return false;
        if (string.IsNullOrEmpty(InvisibleHandUrlFromLoaded))
        {
            Log.Info($"{logPrefix}Is continue, but no InvisibleHandUrlFromLoaded");
            return false;
        }

        if (GetInvHandConfigDataFromUrl(InvisibleHandUrlFromLoaded) is not { } text)
        {
            Log.Error($"{logPrefix}configData is null for: {InvisibleHandUrlFromLoaded}");
            return false;
        }

        Apply(text, InvisibleHandUrlFromLoaded, notes);
        return true;
    }

    static void Apply(string text, string? url, string notes)
    {
        SetInvisibleHandCdnUrl(url, notes);
        LoadOverrideInvHandConfigWithJsonCmd.Execute(text);
    }

    /// <summary>
    /// A missing level, a missing override and an empty address all become null. The download list
    /// and the lookup both use this method, so their keys agree.
    /// </summary>
    static string? OverrideUrlOf(GameServerLevelDataModel? level) =>
        level?.invisibleHandConfigOverride?.url.SanitizeUrl() is { Length: > 0 } url ? url : null;

    /// <summary>
    /// With "classic-", {"version":"12"} becomes {"version":"classic-12"}. Derived carries the
    /// passed check over to the new string, so it is not parsed again.
    /// </summary>
    static string WithVersionPrefix(string json, string prefix) =>
        IsUsableInvHandConfigQry.Derived(json, json.Replace(VersionOpening, VersionOpening + prefix));

    /// <summary>
    /// The property stores this record, so later texts are written into the same one.
    /// </summary>
    static InvisibleHandConfigData Missing()
    {
        Log.Info("[LoadOverrideInvHandConfigWithJsonCmd] -> invisibleHandConfigData == null");
        return new InvisibleHandConfigData();
    }
}
