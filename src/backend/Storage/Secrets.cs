using System.Security.Cryptography;
using System.Text;

namespace Marrowfen.Backend;

/// <summary>Random ids and tokens, and the hashes that are stored in a token's place.</summary>
internal static class Secrets
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public static string NewId() => RandomNumberGenerator.GetString(Alphabet, 20);

    public static string NewToken() => RandomNumberGenerator.GetString(Alphabet, 43);

    // These are long random texts, not passwords: there is nothing to guess, so a plain hash does.
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
