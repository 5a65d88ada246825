/*
 * Tests the battle clock's value type: conversion from seconds, integer arithmetic at the limits,
 * the raw float conversion beneath it and the binary form. Times are signed 64-bit microsecond
 * counts, so the tests concentrate on rounding, wrapping and extreme values.
 */
using Lorvane.Game.Battle;
using Lorvane.Serializer;

namespace Lorvane.Game.Tests.Battle.Session;

public sealed class InGameTimeTests
{
    /// <summary>
    /// 0.0000005 seconds is half a microsecond, which separates the modes. Round sends halves to
    /// the even neighbour, so 2.5 gives 2 and 3.5 gives 4, and an unknown mode adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0.0000005f, InGameTime.Round.Truncate, 0)]
    [InlineData(0.0000005f, InGameTime.Round.Ceiling, 1)]
    [InlineData(-0.0000005f, InGameTime.Round.Floor, -1)]
    [InlineData(0.0000025f, InGameTime.Round.Round, 2)]
    [InlineData(0.0000035f, InGameTime.Round.Round, 4)]
    [InlineData(1.5f, (InGameTime.Round)7, 0)]
    public void Seconds_convert_by_the_chosen_rounding(float seconds, InGameTime.Round round, long expected) =>
        Assert.Equal(expected, new InGameTime(0).addTime(seconds, round).Microseconds);

    [Fact]
    public void Milliseconds_truncate_toward_zero_and_arithmetic_wraps()
    {
        Assert.Equal(-1, InGameTime.fromMilliseconds(-1).Milliseconds);
        // -1500 microseconds is -1.5 ms and reads as -1, not -2.
        Assert.Equal(-1, new InGameTime(-1500).Milliseconds);
        // One microsecond past Max wraps round to Min without throwing.
        Assert.Equal(InGameTime.Min, InGameTime.Max.addMicroseconds(1));
        Assert.Equal(InGameTime.Max.Microseconds, InGameTime.Max.diffMicroseconds(new InGameTime(0)));
        Assert.True(InGameTime.Min < new InGameTime(long.MinValue + 1) && new InGameTime(long.MaxValue - 1) < InGameTime.Max);
        Assert.False(new InGameTime(5).Equals((object)5L));
    }

    [Fact]
    public void An_overflowing_product_reads_as_the_unset_marker_not_as_a_saturated_count()
    {
        // Infinity, NaN and values too large for a long all give long.MinValue, whatever their
        // sign, so callers can tell them from a real count.
        Assert.Equal(long.MinValue, InGameConvert.ToInt64(float.PositiveInfinity));
        Assert.Equal(long.MinValue, InGameConvert.ToInt64(float.NaN));
        Assert.Equal(long.MinValue, InGameConvert.ToInt64(1e30f));
        Assert.Equal(-7, InGameConvert.ToInt64(-7.9f));
    }

    [Fact]
    public void Times_survive_the_batch_wire_form()
    {
        // Covers both ends of the range as well as negative, zero and small values.
        foreach (var value in new[] { long.MinValue, -1L, 0L, 63L, 16666L, long.MaxValue })
        {
            using var writer = new SerializerBinaryWriter();
            InGameTimeSerializeBinary.Write(writer, new InGameTime(value));
            using var reader = new SerializerBinaryReader();
            reader.SetBinary(writer.GetResultUncompressed());
            Assert.Equal(new InGameTime(value), InGameTimeSerializeBinary.ReadInGameTime(reader));
        }
    }
}
