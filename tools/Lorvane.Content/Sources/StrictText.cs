using System.Text;

namespace Lorvane.Content;

/// <summary>
/// Reads a source as UTF-8 and nothing else. A lenient reader puts a stand-in for each byte that is no UTF-8, so a file saved in
/// another code page builds and its accented letters vanish from the screen; here such a byte is an error at its line. A
/// byte-order mark that leads the file is dropped, so that no reader downstream (the phase scripts' Lua above all) sees it.
/// </summary>
public static class StrictText
{
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The encoding above is made not to write a mark, and so its own preamble is empty: the mark is spelt out here.
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public static string Read(string file, byte[] bytes)
    {
        int start = bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        try
        {
            return s_utf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException invalid)
        {
            int at = start + Math.Max(invalid.Index, 0);
            int line = 1 + bytes.AsSpan(0, Math.Min(at, bytes.Length)).Count((byte)'\n');
            byte[] unknown = invalid.BytesUnknown ?? [bytes[at]];
            string found = string.Join(" ", unknown.Select(value => $"0x{value:X2}"));
            throw new SourcePosition(file, line).Error(unknown.Length == 1
                ? $"This line is not UTF-8: the byte {found} is no letter of it, so the letter it stands for would vanish. Save the file as UTF-8."
                : $"This line is not UTF-8: the bytes {found} are no letter of it, so the letter they stand for would vanish. Save the file as UTF-8.");
        }
    }
}
