namespace Lorvane.Game.Battle;

/// <summary>
/// One collectable drop of a battle. A <see cref="PosType.Server"/> number is the game server's drop id and goes back to it in
/// the battle report; a <see cref="PosType.Local"/> number is made up on the client and never reported.
/// </summary>
[SerializeSyncAccessor(typeof(Accessor0), typeof(Accessor1))]
public readonly struct InGameDropId : IFwMultiplaySerializeObject, IEquatable<InGameDropId>, IComparable<InGameDropId>
{
    public static readonly InGameDropId Invalid = new(PosType.__Invalid__, 0xFFFFFFFF);

    public InGameDropId(PosType type, uint dropId) => (Type, DropId) = (type, dropId);

    public enum PosType : byte
    {
        Server = 0,
        Local = 1,
        __Invalid__ = 255,
    }

    public PosType Type { get; }

    public uint DropId { get; }

    public (PosType Type, uint DropId) Tuple => (Type, DropId);

    public static bool operator ==(InGameDropId left, InGameDropId right) => left.Equals(right);

    public static bool operator !=(InGameDropId left, InGameDropId right) => !left.Equals(right);

    public static bool operator <(InGameDropId left, InGameDropId right) => left.CompareTo(right) < 0;

    public static bool operator >(InGameDropId left, InGameDropId right) => left.CompareTo(right) > 0;

    public static bool operator <=(InGameDropId left, InGameDropId right) => left.CompareTo(right) <= 0;

    public static bool operator >=(InGameDropId left, InGameDropId right) => left.CompareTo(right) >= 0;

    public bool Equals(InGameDropId other) => Type == other.Type && DropId == other.DropId;

    public override bool Equals(object? obj) => obj is InGameDropId other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Type, DropId);

    /// <summary>The source decides before the number, so every server drop sorts ahead of every local one.</summary>
    public int CompareTo(InGameDropId other)
    {
        var byType = ((byte)Type).CompareTo((byte)other.Type);
        return byType != 0 ? byType : DropId.CompareTo(other.DropId);
    }

    public override string ToString() => $"Type:{Type} DropId:{DropId.ToString(System.Globalization.CultureInfo.InvariantCulture)}";

    public sealed class Accessor0() : DelegateValueAccessor<InGameDropId, byte>(
        static (in owner) => (byte)owner.Type, static (ref owner, in value) => owner = new((PosType)value, owner.DropId));

    public sealed class Accessor1() : DelegateValueAccessor<InGameDropId, uint>(
        static (in owner) => owner.DropId, static (ref owner, in value) => owner = new(owner.Type, value));
}
