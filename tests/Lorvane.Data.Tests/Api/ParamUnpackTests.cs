/*
 * Takes records through the codec's GZip step alone and through its full encrypt and decrypt pair,
 * checking the way back as well as the refusals. Unpacking bytes that are not GZip, or that run
 * past MaxRecordBytes, throws InvalidDataException, while text that is not Base64 throws
 * FormatException. The last test undoes only the outer layers, Base64 and then GZip, to look at
 * the masked JSON beneath.
 */
using Lorvane.Data.Api;

namespace Lorvane.Data.Tests.Api;

public sealed class ParamUnpackTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4096)] // exactly the first buffer
    [InlineData(300_000)] // several times past it, packed small
    public void WhatIsPackedUnpacksToTheSameBytes(int length)
    {
        var bytes = new byte[length];
        // Only the first third is random: of 300,000 bytes, 100,000 hardly shrink and 200,000
        // zeros shrink to very little. The length is the seed, so a failing case repeats.
        new Random(length).NextBytes(bytes.AsSpan(0, length / 3));

        Assert.Equal(bytes, ApiParamCodec.decomporessGZip(ApiParamCodec.comporessGZip(bytes)));
    }

    [Fact]
    public void ARecordThatUnpacksPastTheLimitIsRefusedAndNotGZipIsRefused()
    {
        var bomb = ApiParamCodec.comporessGZip(new byte[ApiParamCodec.MaxRecordBytes + 1]);

        Assert.Throws<InvalidDataException>(() => ApiParamCodec.decomporessGZip(bomb));
        Assert.Equal(ApiParamCodec.MaxRecordBytes, ApiParamCodec.decomporessGZip(ApiParamCodec.comporessGZip(new byte[ApiParamCodec.MaxRecordBytes])).Length);
        Assert.Throws<InvalidDataException>(() => ApiParamCodec.decomporessGZip([1, 2, 3, 4]));
    }

    [Fact]
    public void ARecordLargerThanTheFirstBuffersComesBackWholeAndATextThatIsNotBase64IsRefused()
    {
        var codec = new ApiParamCodec("key", "salt");
        var record = Enumerable.Range(0, 20_000).Select(i => $"entry {i}").ToList();

        Assert.Equal(record, codec.decryptAPIGameParam<List<string>>(codec.encryptAPIGameParam(record)));
        Assert.Throws<FormatException>(() => codec.decryptAPIGameParam<List<string>>("not base64!"));
    }

    [Theory]
    [InlineData("k", 3)]
    [InlineData("seven77", 1000)] // a key that no vector's width divides, over many of its runs
    public void ARecordIsItsJsonMaskedWithTheKeyByteByByteThenPacked(string key, int entries)
    {
        var codec = new ApiParamCodec(key, "salt");
        var record = Enumerable.Range(0, entries).Select(i => $"entry {i}").ToList();

        var masked = ApiParamCodec.decomporessGZip(Convert.FromBase64String(codec.encryptAPIGameParam(record)));

        var json = ApiJson.WriteBytes(record);
        // The key starts over at its end: with seven77, bytes 0 and 7 are both masked with 's'.
        // The salt has no part in these bytes.
        Assert.Equal(json, masked.Select((value, at) => (byte)(value ^ key[at % key.Length])));
    }
}
