using System.Security.Cryptography;
using System.Text;

namespace Lorvane.Server;

/// <summary>
/// Device keys, session keys and transfer passwords are kept only as digests. The first two are long random tokens, for which
/// one SHA-256 is enough; a password is chosen by a person, so it gets a salted, slow derivation.
/// </summary>
internal static class Secrets
{
    private const int TokenBytes = 32;
    private const int SaltBytes = 16;
    private const int PasswordIterations = 100_000;

    public static string NewToken() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(TokenBytes)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public static string TokenHash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static string NewSalt() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(SaltBytes));

    public static string PasswordHash(string password, string salt) => Convert.ToHexStringLower(
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Convert.FromHexString(salt), PasswordIterations, HashAlgorithmName.SHA256, 32));

    public static bool SameHash(string a, string b) => CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(a), Encoding.ASCII.GetBytes(b));
}
