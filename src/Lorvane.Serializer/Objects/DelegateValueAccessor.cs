namespace Lorvane.Serializer;

/// <summary>
/// An accessor made from a getter and a setter, so that a synced type's nested accessor says only which value it reaches:
/// <c>public sealed class Id0Accessor() : DelegateValueAccessor&lt;Owner, int&gt;(static (in owner) =&gt; owner.Id0, ...);</c>
/// </summary>
public abstract class DelegateValueAccessor<TOwner, TValue>(DelegateValueAccessor<TOwner, TValue>.Getter get, DelegateValueAccessor<TOwner, TValue>.Setter set)
    : SerialzieValueAccessor<TOwner, TValue>
{
    public delegate TValue Getter(in TOwner owner);

    public delegate void Setter(ref TOwner owner, in TValue value);

    public sealed override TValue Get(in TOwner owner) => get(owner);

    public sealed override void Set(ref TOwner owner, in TValue value) => set(ref owner, value);
}
