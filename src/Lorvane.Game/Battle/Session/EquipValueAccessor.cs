using Lorvane.Serializer;

namespace Lorvane.Game.Battle;

/// <summary>
/// The accessor of one value of an equipment entry, made from its getter and setter: each entry of <see cref="MultiplayEquipData"/>
/// names its accessors in wire order and says only which value each reaches.
/// </summary>
public abstract class EquipValueAccessor<TOwner, TValue>(EquipValueAccessor<TOwner, TValue>.Getter get, EquipValueAccessor<TOwner, TValue>.Setter set)
    : SerialzieValueAccessor<TOwner, TValue>
{
    public delegate TValue Getter(in TOwner owner);

    public delegate void Setter(ref TOwner owner, in TValue value);

    public sealed override TValue Get(in TOwner owner) => get(owner);

    public sealed override void Set(ref TOwner owner, in TValue value) => set(ref owner, value);
}
