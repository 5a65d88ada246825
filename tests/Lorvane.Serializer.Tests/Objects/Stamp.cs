namespace Lorvane.Serializer.Tests.Objects;

/// <summary>A struct carried by accessors, as battle times and ids are: its capture is a group of raw items of fixed length.</summary>
[SerializeSyncAccessor(typeof(TicksAccessor), typeof(RoundAccessor))]
public struct Stamp(long ticks, int round)
{
    public long Ticks = ticks;
    public int Round = round;

    public sealed class TicksAccessor : SerialzieValueAccessor<Stamp, long>
    {
        public override long Get(in Stamp owner) => owner.Ticks;

        public override void Set(ref Stamp owner, in long value) => owner.Ticks = value;
    }

    public sealed class RoundAccessor : SerialzieValueAccessor<Stamp, int>
    {
        public override int Get(in Stamp owner) => owner.Round;

        public override void Set(ref Stamp owner, in int value) => owner.Round = value;
    }
}

/// <summary>An object whose members are such structs and plain numbers beside them.</summary>
public sealed class Clocked
{
    [SerializeSyncField]
    public Stamp Started { get; set; }

    [SerializeSyncField]
    public Stamp Ended { get; set; }

    [SerializeSyncField]
    public int Count { get; set; }

    public static void Register()
    {
        SerializerFactory.RegisterSerializer<Stamp>();
        SerializerFactory.RegisterSerializer<Clocked>();
    }
}
