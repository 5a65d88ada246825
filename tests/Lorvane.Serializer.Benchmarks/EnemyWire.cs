using MessagePack;

namespace Lorvane.Serializer.Benchmarks;

/// <summary>
/// The bytes each way puts on the wire for the enemy of the side-by-side run, and whether the sync images are still the ones
/// pinned here: a faster serializer must not have changed what peers read.
/// </summary>
public static class EnemyWire
{
    // A fresh enemy in full, and its delta after one frame's step of the time its target was set.
    private const string PinnedWhole =
        "A40732A8A8030242A801A8040943C220BCBE0A030D12021643C380C3C90C9225A8C46DE6ECDE05A80202203280841E2F031C33C1412A3663AE0000264200062444C10C32403FA80D425E836C3F134415EFC33E4F23A1074833903CE04F02521011";
    private const string PinnedDelta = "A40532A8A0A0020404060880A8A8C3AB7DE002A0";

    public static ((int Whole, int Delta) Bytes, bool AsPinned) Measure()
    {
        Enemy.Register();
        var enemy = new Enemy();
        var messagePack = MessagePackSerializer.Serialize(enemy, EngineFormatters.Options).Length;

        using var before = new SerializerData();
        using var after = new SerializerData();
        using var writer = new SerializerBinaryWriter();
        SerializerManager.WriteSerializeData(before, enemy);
        SerializerManager.WriteBinary(writer, before, typeof(Enemy));
        var whole = Result(writer);

        EnemyBenchmarks.StepOnce(enemy);
        SerializerManager.WriteSerializeData(after, enemy);
        writer.Clear();
        SerializerManager.WriteBinary(writer, after, before);
        var delta = Result(writer);
        return ((messagePack, delta.Length), Convert.ToHexString(whole) == PinnedWhole && Convert.ToHexString(delta) == PinnedDelta);
    }

    private static byte[] Result(SerializerBinaryWriter writer)
    {
        var buffer = new byte[writer.Size + 2];
        return buffer[..(int)writer.GetResult(buffer)];
    }
}
