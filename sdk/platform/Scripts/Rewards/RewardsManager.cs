namespace Zandrel;

/// <summary>Fetches the rewards that the server has granted, hands them to the game, and reports those that the game consumed.</summary>
public class RewardsManager
{
    // Stored preferences depend on the spelling of both keys.
    const string UnreportedIdsPrefsKey = "QRB_RewadsManager_ConsumedIds";
    const string RewardTransactionsPrefsKey = "QRB_RewadsManager_RewardTransactions";
    const float RetryStepSeconds = 10;
    const float MaxRetrySeconds = 180;

    /// <summary>
    /// The most rewards that one answer may list. Each that carries a transaction is stored, and the preferences written, as it is
    /// delivered, and one that is never consumed stays stored; a server has no cause to hold back more than a few.
    /// </summary>
    public const int MostRewardsListed = 100;

    /// <summary>A reward that is not consumed arrives again after the next init call.</summary>
    public Action<UserReward>? RewardReceived;

    List<long> unreportedIds = [];
    Dictionary<long, string> rewardTransactions = [];
    bool consumeLoopActive;

    public void Init()
    {
        unreportedIds = PrefsEx.GetObject<List<long>>(UnreportedIdsPrefsKey) ?? [];
        rewardTransactions = PrefsEx.GetObject<Dictionary<long, string>>(RewardTransactionsPrefsKey) ?? [];
        SDKCore.GameServer.RegisterInitCallHandler(HandleInitCall);
    }

    public void HandleInitCall(InitCallResponse initCallResponse) => Fetch().Forget();

    public void ConsumeRewards(UserReward reward) => ConsumeRewards([reward.Id]);

    public void ConsumeRewards(IEnumerable<long> ids)
    {
        unreportedIds.AddRange(ids);
        Save(UnreportedIdsPrefsKey, unreportedIds);
        ConsumeLoop().Forget();
    }

    public void AddReward(UserReward userReward)
    {
        if (userReward.Status != 0 || unreportedIds.Contains(userReward.Id)) return;

        if (userReward.TransactionId is { Length: > 0 } transactionId)
        {
            rewardTransactions[userReward.Id] = transactionId;
            Save(RewardTransactionsPrefsKey, rewardTransactions);
        }
        else if (rewardTransactions.TryGetValue(userReward.Id, out var known))
        {
            userReward.TransactionId = known;
        }

        RewardReceived?.Invoke(userReward);
    }

    static void Save(string key, object value)
    {
        PrefsEx.SetObject(key, value);
        Prefs.Save();
    }

    async Task Fetch()
    {
        var response = await SDKCore.GameServer.Call<UnconsumedRequest, UnconsumedResponse>("/rewards/unconsumed", new UnconsumedRequest());
        if (response is not { IsSuccessful: true, Data.Items: [_, ..] items }) return;
        if (items.Count > MostRewardsListed)
        {
            Log.Warning(
                $"[QRBSDK][Rewards] The answer of unconsumed rewards is refused: its items has {items.Count} entries, more than {MostRewardsListed}.");
            return;
        }

        foreach (var item in items.OfType<UserReward>()) AddReward(item);
        await ConsumeLoop();
    }

    async Task ConsumeLoop()
    {
        if (consumeLoopActive) return;

        consumeLoopActive = true;
        for (var failures = 0; unreportedIds.Count > 0;)
        {
            if (await Report([.. unreportedIds])) failures = 0;
            else await SDKCore.RetryCooldown(RetryStepSeconds * ++failures, MaxRetrySeconds, null);
        }

        consumeLoopActive = false;
    }

    async Task<bool> Report(List<long> ids)
    {
        var response = await GameServer.LoggedCall<ConsumeCallRequest, GameServerEmptyResponse>("/rewards/consume", new() { Ids = ids });
        if (response.HttpStatusCode != 200) return false;

        unreportedIds.RemoveAll(ids.Contains);
        Save(UnreportedIdsPrefsKey, unreportedIds);
        foreach (var id in ids) rewardTransactions.Remove(id);
        Save(RewardTransactionsPrefsKey, rewardTransactions);
        return true;
    }
}
