/*
 * Checks the small multiplay value types by what they return: times and spans in microseconds,
 * packed replicator ids, group masks, region names, nickname cleaning and member scoring. Most
 * tests call a type directly and compare the result with a worked number. The wire test instead
 * sends values through the binary writer and reader, and through SerializerData, and expects them
 * back unchanged, including the extremes of time and a negative half of an id.
 */
using Lorvane.Game.Multiplay;
using Lorvane.Serializer;

namespace Lorvane.Game.Tests.Multiplay;

public sealed class ValueTypeTests
{
    [Fact]
    public void Room_times_convert_and_round_as_the_clock_does()
    {
        Assert.Equal(5000, FwMultiplayTime.fromMilliseconds(5).Microseconds);
        // -1500 microseconds is -1.5 ms, and the fraction is cut toward zero; rounding down would
        // give -2.
        Assert.Equal(-1, new FwMultiplayTime(-1500).Milliseconds);
        Assert.Equal(500000, default(FwMultiplayTime).addTime(0.5f).Microseconds);
        // The added time is 1.5 microseconds, so truncating and flooring give 1 while ceiling and
        // rounding give 2.
        var rounded = new[] { FwMultiplayTime.Round.Truncate, FwMultiplayTime.Round.Floor, FwMultiplayTime.Round.Ceiling, FwMultiplayTime.Round.Round }
            .Select(mode => default(FwMultiplayTime).addTime(0.0000015f, mode).Microseconds);
        Assert.Equal([1L, 1, 2, 2], rounded);
        Assert.True(FwMultiplayTime.Min < default(FwMultiplayTime) && FwMultiplayTime.Max > default(FwMultiplayTime));

        var span = FwMultiplayTimeSpan.fromMicroseconds(3);
        // Halves go to the even neighbour: 1.5 becomes 2, 2.5 becomes 2 and 3.5 becomes 4.
        Assert.Equal((2L, 2L, 4L), ((span * 0.5).TotalMicrosecondsLong, (new FwMultiplayTimeSpan(5) / 2).TotalMicrosecondsLong, (new FwMultiplayTimeSpan(7) / 2).TotalMicrosecondsLong));
        // The cast to TimeSpan yields whole milliseconds, so 1.5 ms arrives as 2 ms.
        Assert.Equal(TimeSpan.FromMilliseconds(2), (TimeSpan)new FwMultiplayTimeSpan(1500));
    }

    [Fact]
    public void Ids_pack_their_halves_and_print_as_the_protocol_keys_them()
    {
        var id = new FwMultiplayReplicatorId(47, 0);
        Assert.Equal((47L, true, "47 (47, 0)"), (id.RawId, id.IsValid, id.ToString()));
        // The second half sits in the upper 32 bits, so one step there moves the raw id by 2^32,
        // and -1 sets the sign bit.
        Assert.Equal(1L << 32, new FwMultiplayReplicatorId(47, 1).RawId - id.RawId);
        Assert.True(new FwMultiplayReplicatorId(47, -1).RawId < 0);
        Assert.False(FwMultiplayReplicatorId.Invalid.IsValid);
        Assert.Equal(("ID:3", "ID:-1"), (new FwMultiplayMemberId(3).ToString(), FwMultiplayMemberId.Invalid.ToString()));

        var flags = new FwMultiplayGroupFlags();
        flags.addGroup(63);
        Assert.Equal(1UL << 63, flags.Mask);
        // Groups run from 0 to 63. C# takes a 64-bit shift count modulo 64, so without the range
        // check group 64 would quietly set bit 0.
        Assert.Throws<IndexOutOfRangeException>(() => flags.addGroup(64));
        Assert.Throws<IndexOutOfRangeException>(() => flags.removeGroup(-1));
        Assert.Equal(1UL << 63, flags.Mask);
        Assert.Equal("usw", FwMultiplayRegion.AmericaWest.toRegionString());
        Assert.Null(FwMultiplayRegion.BestRegion.toRegionString());
        Assert.Throws<ArgumentOutOfRangeException>(() => ((FwMultiplayRegion)16).toRegionString());
    }

    [Fact]
    public void Ids_and_times_survive_the_wire_whole()
    {
        // Built only for the effect of its constructor, before the serializer is first used.
        _ = new FwMultiplayObjectRegister();
        foreach (var (value, back) in new (object Value, Func<SerializerBinaryReader, object> Back)[]
        {
            (FwMultiplayTime.Min, reader => reader.ReadTime()),
            (FwMultiplayTime.Max, reader => reader.ReadTime()),
            (new FwMultiplayReplicatorId(105, -7), reader => reader.ReadReplicatorId()),
        })
        {
            using var writer = new SerializerBinaryWriter();
            // The value is boxed as object, so its type is tested to pick the right Write overload
            // at compile time.
            if (value is FwMultiplayTime time)
                writer.Write(time);
            else
                writer.Write((FwMultiplayReplicatorId)value);
            using var reader = new SerializerBinaryReader();
            reader.SetBinary(writer.GetResultUncompressed());
            Assert.Equal(value, back(reader));
        }

        using var data = new SerializerData();
        SerializerManager.WriteSerializeData(data, (FwMultiplayTime.Max, new FwMultiplayReplicatorId(47, 2), new FwMultiplayMemberId(4)));
        // The same buffer is written and then read, so its position has to go back to the start.
        data.ResetPosition();
        (FwMultiplayTime, FwMultiplayReplicatorId, FwMultiplayMemberId) none = default;
        Assert.Equal((FwMultiplayTime.Max, new FwMultiplayReplicatorId(47, 2), new FwMultiplayMemberId(4)), SerializerManager.ReadSerializeData(data, in none));
        Assert.Equal(106u, SerializerFactory.GetTypeId(typeof(FwMultiplayTime)));
        Assert.Equal(typeof(FwMultiplayStateSimpleController<,>), SerializerFactory.GetType(118));
    }

    [Fact]
    public void Lone_surrogates_in_a_nickname_become_replacement_characters()
    {
        // Each unpaired half turns into one U+FFFD and its neighbours stay; the emoji below is a
        // valid pair and passes unchanged.
        Assert.Equal("a\uFFFDb\uFFFD", FwMultiplayText.sanitize("a\uD800b\uDC00"));
        Assert.Equal("ok 😀", FwMultiplayText.sanitize("ok 😀"));
    }

    [Fact]
    public void Member_scores_and_groups_decide_who_may_own_a_replicator()
    {
        var property = new FwMultiplayMemberProperty { PerformanceScore = 300 };
        // The score is a ratio, 300 / 100 = 3, and a zero on the other side gives 0 instead of
        // infinity.
        Assert.Equal(3f, property.getComparisonScore(new FwMultiplayMemberProperty { PerformanceScore = 100 }));
        Assert.Equal(0f, property.getComparisonScore(new FwMultiplayMemberProperty { PerformanceScore = 0 }));

        // The result is the place of the first argument that admits the member. -1 admits a member
        // without a group, so (3, -1, -1) gives 1 here but 0 for a member of group 3; no match
        // gives -1.
        Assert.Equal(0, property.getGroupIndex(-1, 5, 7));
        Assert.Equal(1, property.getGroupIndex(3, -1, -1));
        Assert.Equal(-1, property.getGroupIndex(3, 4, 5));
        var grouped = new FwMultiplayGroupFlags(1UL << 3);
        Assert.Equal(0, new FwMultiplayMemberProperty { Group = grouped }.getGroupIndex(3, -1, -1));
    }
}
