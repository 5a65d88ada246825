/*
 * Builds the reply that carries the server's parameters to the game. From walks each typed map and
 * passes every key through IdOf, so the reply holds ids and values but not the names themselves.
 */
using System.IO.Hashing;
using System.Text;

namespace Lorvane.Server;

/// <summary>The common parameters as the game receives them: six lists keyed by the CRC-32 of each name.</summary>
internal static class CommonParamRecord
{
    /// <summary>
    /// The hash covers the UTF-8 bytes exactly as given, so a change of case or spelling in a name
    /// yields another id.
    /// </summary>
    public static uint IdOf(string name) => Crc32.HashToUInt32(Encoding.UTF8.GetBytes(name));

    public static ResCommonParam From(CommonParameters common) => new()
    {
        IntParams = [.. common.Int.Select(entry => new ResIntParam { Id = IdOf(entry.Key), Value = entry.Value })],
        IntArrayParams = [.. common.IntArray.Select(entry => new ResIntArrayParam { Id = IdOf(entry.Key), Value = [.. entry.Value] })],
        FloatParams = [.. common.Float.Select(entry => new ResFloatParam { Id = IdOf(entry.Key), Value = entry.Value })],
        FloatArrayParams = [.. common.FloatArray.Select(entry => new ResFloatArrayParam { Id = IdOf(entry.Key), Value = [.. entry.Value] })],
        StringParams = [.. common.String.Select(entry => new ResStringParam { Id = IdOf(entry.Key), Value = entry.Value })],
        TimeParams = [.. common.Time.Select(entry => new ResTimeParam { Id = IdOf(entry.Key), Value = entry.Value })],
    };
}
