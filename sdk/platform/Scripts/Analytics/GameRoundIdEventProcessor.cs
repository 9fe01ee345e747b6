namespace Zandrel;

/// <summary>Stamps every event from a game's start to its end with one random id, across restarts too.</summary>
public class GameRoundIdEventProcessor : IAnalyticsEventProcessor
{
    const string GameRoundIdPrefsKey = "QRB_Analytics_GameRoundId";
    const string PayloadKey = "game_round_id";

    static string GameRoundId
    {
        get => Prefs.GetString(GameRoundIdPrefsKey);
        set => Prefs.SetString(GameRoundIdPrefsKey, value);
    }

    public Event ProcessEvent(Event e)
    {
        if (e.Name == AnalyticEvents.GameStart) GameRoundId = Guid.NewGuid().ToString();
        if (GameRoundId is { Length: > 0 } id)
        {
            if (e is { Payload: null, PayloadString: { } texts }) texts[PayloadKey] = id;
            else (e.Payload ??= [])[PayloadKey] = id;
        }

        if (e.Name == AnalyticEvents.GameEnded) GameRoundId = "";
        return e;
    }
}
