using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Lorvane.Server;

/// <summary>
/// The kept reply of a request made without a session, a sign-up or a login, whose reply carries a new device key or session: it
/// is kept sealed under a key that only the envelope itself gives, so that the store never holds those in the clear, and no
/// other envelope, nor anyone who reads the store, can open it. The store finds the reply by a digest of the envelope, from
/// which the sealing key cannot be had.
/// </summary>
internal static class SealedReply
{
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    private const int KeyBytes = 32;
    private const int LengthBytes = sizeof(int);
    private const int NoSession = -1;

    private static readonly byte[] Purpose = "Lorvane kept reply"u8.ToArray();

    /// <summary>The reply's session and record, sealed for whoever holds the envelope of this request key.</summary>
    public static byte[] Seal(string requestKey, string? session, ReadOnlySpan<byte> param)
    {
        var sessionBytes = session == null ? [] : Encoding.UTF8.GetBytes(session);
        var plain = new byte[LengthBytes + sessionBytes.Length + param.Length];
        BinaryPrimitives.WriteInt32LittleEndian(plain, session == null ? NoSession : sessionBytes.Length);
        sessionBytes.CopyTo(plain, LengthBytes);
        param.CopyTo(plain.AsSpan(LengthBytes + sessionBytes.Length));

        var sealedReply = new byte[NonceBytes + TagBytes + plain.Length];
        var nonce = sealedReply.AsSpan(0, NonceBytes);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(keyOf(requestKey), TagBytes);
        aes.Encrypt(nonce, plain, sealedReply.AsSpan(NonceBytes + TagBytes), sealedReply.AsSpan(NonceBytes, TagBytes));
        CryptographicOperations.ZeroMemory(plain);
        return sealedReply;
    }

    /// <summary>The session and record of a reply sealed for this request key.</summary>
    /// <exception cref="CryptographicException">It was sealed for another envelope, or changed since.</exception>
    public static (string? Session, byte[] Param) Open(string requestKey, byte[] sealedReply)
    {
        if (sealedReply.Length < NonceBytes + TagBytes + LengthBytes)
            throw new CryptographicException("A kept reply is too short to be one.");

        var plain = new byte[sealedReply.Length - NonceBytes - TagBytes];
        using var aes = new AesGcm(keyOf(requestKey), TagBytes);
        aes.Decrypt(sealedReply.AsSpan(0, NonceBytes), sealedReply.AsSpan(NonceBytes + TagBytes), sealedReply.AsSpan(NonceBytes, TagBytes), plain);
        var sessionLength = BinaryPrimitives.ReadInt32LittleEndian(plain);
        var start = LengthBytes + Math.Max(0, sessionLength);
        if (sessionLength < NoSession || start > plain.Length)
            throw new CryptographicException("A kept reply does not hold what it says.");
        var session = sessionLength == NoSession ? null : Encoding.UTF8.GetString(plain, LengthBytes, sessionLength);
        return (session, plain[start..]);
    }

    private static byte[] keyOf(string requestKey) =>
        HKDF.DeriveKey(HashAlgorithmName.SHA256, Encoding.UTF8.GetBytes(requestKey), KeyBytes, salt: [], info: Purpose);
}
