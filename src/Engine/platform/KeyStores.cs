using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;

namespace Halvereth.Engine;

/// <summary>The text form that the key stores share; a subclass brings the cipher.</summary>
public abstract class KeyStore : IKeyStore
{
    public string Protect(string secret) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(secret)));

    public virtual (string Path, string Aside)? SetAsideKey => null;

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

/// <summary>
/// AES-GCM under a random key in an owner-only file, of which a second file keeps a copy: the secrets that it protects
/// would be lost with the key. The protected form is nonce, tag, cipher text.
/// </summary>
public sealed class FileKeyStore(string keyPath) : KeyStore
{
    const int KeySize = 32;
    const int NonceSize = 12;
    const int TagSize = 16;
    const int HeaderSize = NonceSize + TagSize;

    readonly Lock gate = new();

    /// <summary>The copy of the key, beside it.</summary>
    public string CopyPath { get; } = keyPath + ".copy";

    public override (string Path, string Aside)? SetAsideKey => setAside;

    (string Path, string Aside)? setAside;

    protected override byte[] Encrypt(byte[] clear)
    {
        var result = new byte[HeaderSize + clear.Length];
        var nonce = result.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var cipher = new AesGcm(Key(), TagSize);
        cipher.Encrypt(nonce, clear, result.AsSpan(HeaderSize), result.AsSpan(NonceSize, TagSize));
        return result;
    }

    /// <summary>
    /// Tries the key, then its copy: a key file that has been written over with bytes of the right length still reads.
    /// The key that opens the secret becomes the key, and the one that did not is set aside.
    /// </summary>
    protected override byte[] Decrypt(byte[] sealedBytes)
    {
        if (sealedBytes.Length < HeaderSize)
            throw new CryptographicException("The protected text is too short.");
        var key = Key();
        try
        {
            return Decrypt(sealedBytes, key);
        }
        catch (CryptographicException) when (Stored(CopyPath) is { } copy && !copy.SequenceEqual(key))
        {
            var clear = Decrypt(sealedBytes, copy);
            lock (gate)
                Restore(copy);
            return clear;
        }
    }

    static byte[] Decrypt(byte[] sealedBytes, byte[] key)
    {
        var clear = new byte[sealedBytes.Length - HeaderSize];
        using var cipher = new AesGcm(key, TagSize);
        cipher.Decrypt(sealedBytes[..NonceSize], sealedBytes[HeaderSize..], sealedBytes[NonceSize..HeaderSize], clear);
        return clear;
    }

    /// <summary>
    /// The key, taken from its copy where the file is missing or damaged, and made anew only where neither holds one.
    /// A file that holds no key is set aside, never written over.
    /// </summary>
    byte[] Key()
    {
        lock (gate)
        {
            if (Stored(keyPath) is { } stored)
            {
                if (!File.Exists(CopyPath) || Stored(CopyPath) is null)
                    Replace(CopyPath, stored);
                return stored;
            }
            if (Stored(CopyPath) is { } copy)
            {
                Restore(copy);
                return copy;
            }
            var key = RandomNumberGenerator.GetBytes(KeySize);
            Replace(CopyPath, key);
            Replace(keyPath, key);
            return key;
        }
    }

    static byte[]? Stored(string path) =>
        File.Exists(path) && File.ReadAllBytes(path) is { Length: KeySize } stored ? stored : null;

    void Restore(byte[] copy)
    {
        if (Replace(keyPath, copy) is { } aside)
            setAside = (keyPath, aside);
    }

    /// <returns>Where a former file that held something else was set aside.</returns>
    static string? Replace(string path, byte[] key)
    {
        var aside =
            File.Exists(path) && !key.SequenceEqual(File.ReadAllBytes(path)) ? SetAside.Move(path, DateTime.Now) : null;
        AtomicFile.WriteAllBytes(path, key);
        return aside;
    }
}
