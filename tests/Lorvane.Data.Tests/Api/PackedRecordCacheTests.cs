/*
 * Counts how often a record cache calls its packer. Both tests go through the pack helper, which
 * raises _packings inside the callback, so a reply given from kept bytes leaves the count as it
 * was. The expected bytes come from calling the codec directly.
 */
using Lorvane.Data.Api;

namespace Lorvane.Data.Tests.Api;

public sealed class PackedRecordCacheTests
{
    private readonly PackedRecordCache _cache = new();
    private int _packings;

    [Fact]
    public void ARecordThatComesAgainIsPackedTwiceAndThenGivenFromTheCacheAsTheSameBytes()
    {
        var record = "{\"presents\":[1,2,3]}"u8.ToArray();
        var fresh = ApiParamCodec.comporessGZip(record);

        var replies = Enumerable.Range(0, 4).Select(_ => pack(record)).ToList();

        Assert.All(replies, reply => Assert.Equal(fresh, reply));
        Assert.Equal(2, _packings);
    }

    [Fact]
    public void RecordsThatDifferNeverGetEachOthersBytesAndALargeOneIsPackedEveryTime()
    {
        // These are 500 different texts, each coming four times, so bytes kept for one record
        // would show if they surfaced under another.
        var records = Enumerable.Range(0, 2000).Select(i => System.Text.Encoding.UTF8.GetBytes($"{{\"friend\":{i % 500}}}")).ToList();
        var large = new byte[PackedRecordCache.LargestKept + 1];

        foreach (var record in records)
            Assert.Equal(record, ApiParamCodec.decomporessGZip(pack(record)));
        // The loop above has raised the count; from zero, three packings show that no large reply
        // came from the cache.
        _packings = 0;
        for (var i = 0; i < 3; i++)
            Assert.Equal(large, ApiParamCodec.decomporessGZip(pack(large)));

        Assert.Equal(3, _packings);
    }

    private byte[] pack(byte[] record)
    {
        using var packed = new PooledBytes();
        _cache.Pack(record, packed, (bytes, output) =>
        {
            _packings++;
            output.Write(ApiParamCodec.comporessGZip(bytes.ToArray()));
        });
        return packed.Written.ToArray();
    }
}
