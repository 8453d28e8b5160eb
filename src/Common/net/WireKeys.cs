using System.Security.Cryptography;

namespace Halvereth.Common;

/// <summary>The session and permanent keys that the client makes and the server checks: sixteen capital letters.</summary>
public static class WireKeys
{
    public const int KeyLength = 16;
    public const string KeyLetters = "ABCDEFGHIJKLMNOPQRSTUVWXY";

    public static string randomKey() => RandomNumberGenerator.GetString(KeyLetters, KeyLength);
}
