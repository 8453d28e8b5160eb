using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;

namespace Halvereth.Engine;

/// <summary>The text form that the key stores share; a subclass brings the cipher.</summary>
public abstract class KeyStore : IKeyStore
{
    public string Protect(string secret) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(secret)));

    public string? Unprotect(string protectedText)
    {
        try
        {
            return Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(protectedText)));
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }

    protected abstract byte[] Encrypt(byte[] clear);

    protected abstract byte[] Decrypt(byte[] sealedBytes);
}

/// <summary>Leaves the key to Windows, which ties it to the user's login.</summary>
[SupportedOSPlatform("windows")]
public sealed class WindowsKeyStore : KeyStore
{
    protected override byte[] Encrypt(byte[] clear) =>
        ProtectedData.Protect(clear, null, DataProtectionScope.CurrentUser);

    protected override byte[] Decrypt(byte[] sealedBytes) =>
        ProtectedData.Unprotect(sealedBytes, null, DataProtectionScope.CurrentUser);
}

/// <summary>AES-GCM under a random key in an owner-only file. The protected form is nonce, tag, cipher text.</summary>
public sealed class FileKeyStore(string keyPath) : KeyStore
{
    const int KeySize = 32;
    const int NonceSize = 12;
    const int TagSize = 16;
    const int HeaderSize = NonceSize + TagSize;

    readonly Lock gate = new();

    protected override byte[] Encrypt(byte[] clear)
    {
        var result = new byte[HeaderSize + clear.Length];
        var nonce = result.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var cipher = new AesGcm(Key(), TagSize);
        cipher.Encrypt(nonce, clear, result.AsSpan(HeaderSize), result.AsSpan(NonceSize, TagSize));
        return result;
    }

    protected override byte[] Decrypt(byte[] sealedBytes)
    {
        if (sealedBytes.Length < HeaderSize)
            throw new CryptographicException("The protected text is too short.");
        var clear = new byte[sealedBytes.Length - HeaderSize];
        using var cipher = new AesGcm(Key(), TagSize);
        cipher.Decrypt(sealedBytes[..NonceSize], sealedBytes[HeaderSize..], sealedBytes[NonceSize..HeaderSize], clear);
        return clear;
    }

    byte[] Key()
    {
        lock (gate)
        {
            if (File.Exists(keyPath) && File.ReadAllBytes(keyPath) is { Length: KeySize } stored)
                return stored;
            var key = RandomNumberGenerator.GetBytes(KeySize);
            AtomicFile.WriteAllBytes(keyPath, key);
            return key;
        }
    }
}
