namespace Lorvane.Game.DW.Setup;

/// <summary>
/// A value shown in a debug window: fixed when the page is described, or a function read again whenever its check says the value
/// may have changed (every refresh when it has no check).
/// </summary>
public abstract class Value<T>
{
    public abstract T getValue(bool force);

    public abstract bool isUpdate { get; }

    public abstract Value<U> Select<U>(Func<T, U> f);

    public static implicit operator Value<T>(T value) => new ValueRaw<T>(value);

    public static implicit operator Value<T>(Func<T> value) => new ValueFunc<T>(value, null);

    public static implicit operator Value<T>((Func<T> Value, Func<bool> IsUpdateCheck) value) => new ValueFunc<T>(value.Value, value.IsUpdateCheck);
}

/// <summary>The factories of bound values.</summary>
public static class Value
{
    public static Value<T> v<T>(T value) => new ValueRaw<T>(value);

    public static Value<T> v<T>(Func<T> value) => new ValueFunc<T>(value, null);

    public static Value<T> v<T>(Func<T> value, Func<bool> isUpdateCheck) => new ValueFunc<T>(value, isUpdateCheck);
}

public sealed class ValueRaw<T>(T value) : Value<T>
{
    private readonly T _value = value;

    public override T getValue(bool force) => _value;

    public override bool isUpdate => false;

    public override Value<U> Select<U>(Func<T, U> f) => new ValueRaw<U>(f(_value));
}

/// <summary>Read once when made, then again on a forced read or whenever the check answers true.</summary>
public sealed class ValueFunc<T> : Value<T>
{
    private T _valueCache;
    private readonly Func<T> _value;
    private readonly Func<bool>? _isUpdateCheck;

    public ValueFunc(Func<T> value, Func<bool>? isUpdateCheck)
    {
        _value = value;
        _isUpdateCheck = isUpdateCheck;
        _valueCache = value();
    }

    public override T getValue(bool force)
    {
        if (!force && !isUpdate)
            return _valueCache;
        return _valueCache = _value();
    }

    public override bool isUpdate => _isUpdateCheck?.Invoke() ?? true;

    public override Value<U> Select<U>(Func<T, U> f) => new ValueFunc<U>(() => f(_value()), _isUpdateCheck);
}
