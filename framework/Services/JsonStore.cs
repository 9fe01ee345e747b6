using Mossgrove.Interfaces;

namespace Mossgrove.Services;

/// <summary>
/// The one way to keep a record in a file. Loading never throws: a damaged file is logged and set aside, and the caller starts fresh.
/// </summary>
/// <example><c>record = store.LoadJson&lt;SaveDTO&gt;(save => save.gridData?.Length == 64) ?? new SaveDTO();</c></example>
public static class JsonStore
{
    extension(IDataService store)
    {
        /// <summary>The stored record; null when there is none, or only a damaged one.</summary>
        /// <param name="isSound">What the caller relies on beyond well-formed JSON, such as the length of an array.</param>
        public T? LoadJson<T>(Func<T, bool>? isSound = null) where T : class =>
            store.Load(text => PlainJson.Read<T>(text) is { } record && isSound?.Invoke(record) != false ? record : null);

        /// <summary>The stored text as it stands, provided that it reads as that record.</summary>
        public string? LoadTextOf<T>() where T : class => store.Load(text => PlainJson.Read<T>(text) is null ? null : text);

        /// <summary>As <c>LoadJson</c>, with a reader of the caller's own, which answers null or throws for a damaged text.</summary>
        public T? Load<T>(Func<string, T?> parse) where T : class
        {
            // With the damaged file out of the way, a seeded store has its built-in text to offer.
            if (!TryLoad(store, parse, out var record)) TryLoad(store, parse, out record);
            return record;
        }

        public bool SaveJson(object record) => store.SaveData(PlainJson.Write(record));

        /// <summary>The record is turned into text before this returns, so the caller may go on changing it.</summary>
        public Task<bool> SaveJsonAsync(object record) => store.SaveDataAsync(PlainJson.Write(record));
    }

    static bool TryLoad<T>(IDataService store, Func<string, T?> parse, out T? record) where T : class
    {
        record = null;
        try
        {
            var text = store.LoadData();
            if (text != "") record = parse(text) ?? throw new InvalidDataException($"It holds no usable {typeof(T).Name}.");
            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"[MG][JsonStore][Load] -> \"{store.GetFileName()}\" is damaged: {failure.Message}");
            store.SetAside();
            return false;
        }
    }
}
