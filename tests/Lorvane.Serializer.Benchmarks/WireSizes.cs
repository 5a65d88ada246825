/*
 * Yields the size of a fresh ship under MessagePack, then its full sync image, then the delta
 * after its frame number goes from 0 to 1. As an iterator it does each step only when the caller
 * asks for the next size.
 */
using MessagePack;

namespace Lorvane.Serializer.Benchmarks;

/// <summary>The bytes each way puts on the wire for one ship.</summary>
public static class WireSizes
{
    public static IEnumerable<(string Name, int Bytes)> Measure()
    {
        SerializerFactory.RegisterSerializer<Ship>();
        var ship = new Ship();
        yield return ("MessagePack, whole", MessagePackSerializer.Serialize(ship, EngineFormatters.Options).Length);

        using var before = new SerializerData();
        using var after = new SerializerData();
        using var writer = new SerializerBinaryWriter();
        SerializerManager.WriteSerializeData(before, ship);
        SerializerManager.WriteBinary(writer, before, typeof(Ship));
        yield return ("sync, whole", (int)writer.GetResult(new byte[writer.Size]));

        ship.Frame++;
        SerializerManager.WriteSerializeData(after, ship);
        // The writer still holds the whole image, which would otherwise be counted into the delta.
        writer.Clear();
        SerializerManager.WriteBinary(writer, after, before);
        yield return ("sync, one member changed", (int)writer.GetResult(new byte[writer.Size]));
    }
}
