/*
 * Derives a storable text from a password and checks later attempts by repeating the derivation
 * with the salt and iteration count read back from that text.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Halvereth.Server;

/// <summary>Salted PBKDF2-SHA256, stored as "iterations:salt:hash" so that the cost can be raised later.</summary>
public static class PasswordHash
{
    const int SaltLength = 16;
    /// <summary>
    /// In bytes; changing it makes hashes already stored fail, as FixedTimeEquals returns false for
    /// unequal lengths.
    /// </summary>
    const int HashLength = 32;

    public static string Make(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltLength);
        var hash = Hash(password, salt, iterations);
        // Base64 has no colon, so Matches always splits this into three parts.
        return FormattableString.Invariant(
            $"{iterations}:{Convert.ToBase64String(salt)}:{Convert.ToBase64String(hash)}"
        );
    }

    /// <summary>
    /// Any other number of parts gives false, but a malformed number or Base64 throws.
    /// </summary>
    public static bool Matches(string password, string stored) =>
        stored.Split(':') is [var iterations, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Hash(password, Convert.FromBase64String(salt), int.Parse(iterations, CultureInfo.InvariantCulture)),
            Convert.FromBase64String(hash)
        );

    static byte[] Hash(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, HashLength);
}
