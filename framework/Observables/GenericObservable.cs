namespace Mossgrove.Common.Observables;

/// <summary>A value with a default, which tells its subscribers when it is set.</summary>
public class GenericObservable<T>(T value)
{
    readonly T _defaultValue = value;
    T _value = value;

    public GenericObservable() : this(default!) { }

    public virtual event Action? ValueChanged;

    public virtual T GetValue() => _value;

    public virtual void Reset(bool shouldNotifyChange = true) => SetValue(_defaultValue, shouldNotifyChange);

    /// <summary>Never compares with the old value: a record that was changed in place is announced by setting it again.</summary>
    public virtual void SetValue(T value, bool shouldNotifyChange = true)
    {
        _value = value;
        if (shouldNotifyChange) NotifyValueChangedEventHandlers();
    }

    public virtual void NotifyValueChangedEventHandlers() => ValueChanged?.Invoke();
}
