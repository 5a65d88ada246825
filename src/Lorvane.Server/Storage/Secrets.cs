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

    /// <summary>
    /// At most a quarter of the cores derive passwords at once, so that a flood of them, each slow on purpose, leaves the rest
    /// of the server to the other players' requests. Every caller hashes from its player's line, so a player waits here with one
    /// hash at most, and the waiters are let in in the order they came: each player's next hash queues behind everyone else's.
    /// </summary>
    private static readonly SemaphoreSlim s_hashTurns = new(Math.Max(1, Environment.ProcessorCount / 4));

    public static async Task<string> PasswordHashAsync(string password, string salt)
    {
        await s_hashTurns.WaitAsync();
        try
        {
            return await Task.Run(() => PasswordHash(password, salt));
        }
        finally
        {
            s_hashTurns.Release();
        }
    }

    public static string PasswordHash(string password, string salt) => Convert.ToHexStringLower(
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Convert.FromHexString(salt), PasswordIterations, HashAlgorithmName.SHA256, 32));

    public static bool SameHash(string a, string b) => CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(a), Encoding.ASCII.GetBytes(b));
}
