namespace Zandrel;

/// <summary>The store that is never emptied. Each file holds a value and the time it was saved.</summary>
public sealed class SimpleStorage : StorageContainer
{
    SimpleStorage() : base("SimpleStorage") { }

    public static SimpleStorage Instance => field ??= new SimpleStorage();

    public override void Save<T>(string key, T obj) => base.Save(key, new Wrapper<T> { value = obj, savedAt = Clock.UtcNow });

    public override T? Load<T>(string key, T? defaultValue = default) where T : default => InternalLoad(key, defaultValue).value;

    Wrapper<T> InternalLoad<T>(string key, T? defaultValue) => base.Load<Wrapper<T>>(key) ?? new Wrapper<T> { value = defaultValue };

    /// <summary>The form of a file in this store.</summary>
    public sealed class Wrapper<T>
    {
        public T? value;
        public DateTime savedAt;
    }
}
