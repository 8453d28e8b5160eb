using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Halvereth.Server;

/// <summary>The server's RSA pair, made at its first run, and the secrets that derive from it.</summary>
public sealed class ServerKeys : IDisposable
{
    public const string PrivateKeyFileName = "private-key.pem";

    const int KeyBits = 2048;
    const int NonceLength = 12;
    const int TagLength = 16;

    readonly RSA rsa = RSA.Create(KeyBits);
    readonly byte[] master;

    /// <summary>
    /// One unwrapping at a time, waited for without a thread: a flood of handshakes, each of which costs the private key's
    /// work, would otherwise hold the threads that everybody's requests are served on. The addresses take turns, so that a
    /// newcomer does not wait for all of a flood's handshakes.
    /// </summary>
    readonly TurnsByAddress unwrapping = new();

    /// <param name="worldHasAccounts">Asked only when there is no key file: a new pair would lock those accounts out.</param>
    /// <exception cref="UnreadableKeyException">The key file holds no key.</exception>
    /// <exception cref="CannotStartException">There is no key file, and the world holds accounts.</exception>
    internal ServerKeys(string folder, Func<bool> worldHasAccounts)
    {
        var privateFile = Path.Combine(folder, PrivateKeyFileName);
        try
        {
            Import(rsa, ReadPrivateKey(privateFile, worldHasAccounts));
        }
        catch (Exception e)
        {
            rsa.Dispose();
            if (e is ArgumentException or CryptographicException)
                throw new UnreadableKeyException(privateFile, e);
            throw;
        }
        master = SHA256.HashData(rsa.ExportRSAPrivateKey());

        PublicKey = rsa.ToXmlString(includePrivateParameters: false);
        PublicKeyFile = Path.GetFullPath(Path.Combine(folder, "public-key.xml"));
        if (!File.Exists(PublicKeyFile) || File.ReadAllText(PublicKeyFile) != PublicKey)
            AtomicFile.WriteAllText(PublicKeyFile, PublicKey);
    }

    internal string PublicKey { get; }

    static string ReadPrivateKey(string path, Func<bool> worldHasAccounts)
    {
        if (!File.Exists(path))
        {
            if (worldHasAccounts())
                throw StartFailures.KeyLost(path);
            AtomicFile.WriteAllText(path, NewPrivateKey());
        }
        return File.ReadAllText(path);
    }

    internal string PublicKeyFile { get; }

    /// <summary>
    /// Reads the key file as <see cref="NewPrivateKey"/> writes it. The runtime's own reader of that form is compiled
    /// only at its first use, which took 20 to 27 ms of every start before the server could listen; any other form of
    /// key goes to it still.
    /// </summary>
    public static void Import(RSA rsa, string pem)
    {
        const string Begin = "-----BEGIN PRIVATE KEY-----";
        const string End = "-----END PRIVATE KEY-----";
        var text = pem.AsSpan().Trim();
        if (
            text.Length >= Begin.Length + End.Length
            && text.StartsWith(Begin, StringComparison.Ordinal)
            && text.EndsWith(End, StringComparison.Ordinal)
        )
        {
            var body = new string(text[Begin.Length..^End.Length]);
            var der = new byte[body.Length];
            if (
                body.AsSpan().IndexOfAny('-', ':') < 0
                && Convert.TryFromBase64String(body, der, out var length)
                && TryImportPkcs8(rsa, der.AsSpan(0, length))
            )
                return;
        }
        rsa.ImportFromPem(pem);
    }

    static bool TryImportPkcs8(RSA rsa, ReadOnlySpan<byte> der)
    {
        try
        {
            rsa.ImportPkcs8PrivateKey(der, out var read);
            return read == der.Length;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    public static string NewPrivateKey()
    {
        using var made = RSA.Create(KeyBits);
        return made.ExportPkcs8PrivateKeyPem();
    }

    public void Dispose() => rsa.Dispose();

    /// <summary>A secret that is the same for the same purpose at every run.</summary>
    internal byte[] Derive(string purpose) => HMACSHA256.HashData(master, Encoding.UTF8.GetBytes(purpose));

    /// <summary>The session key that a client has wrapped with the public key.</summary>
    /// <param name="owner">Whose turn it waits for, as the connections' limits count it.</param>
    /// <exception cref="FormatException">It is not base 64, which is known before this returns.</exception>
    internal Task<byte[]> Unwrap(string wrapped, IPAddress owner, CancellationToken cancel)
    {
        // Bad padding yields a key that nobody knows instead of an error, which would help to forge other wrappings.
        var decoy = Derive("decoy " + wrapped)[..WireKeys.KeyLength];
        return Decrypt(Convert.FromBase64String(wrapped), decoy, owner, cancel);
    }

    async Task<byte[]> Decrypt(byte[] cipher, byte[] decoy, IPAddress owner, CancellationToken cancel)
    {
        await unwrapping.Take(owner, cancel);
        try
        {
            return rsa.Decrypt(cipher, RSAEncryptionPadding.Pkcs1) is { Length: WireKeys.KeyLength } key ? key : decoy;
        }
        catch (CryptographicException)
        {
            return decoy;
        }
        finally
        {
            unwrapping.Pass();
        }
    }

    /// <summary>Enciphers a key that must be stored and read back, so that the database alone gives none away.</summary>
    internal string Protect(byte[] secret)
    {
        var nonce = RandomNumberGenerator.GetBytes(NonceLength);
        var (tag, cipher) = (new byte[TagLength], new byte[secret.Length]);
        using var aes = StorageCipher();
        aes.Encrypt(nonce, secret, cipher, tag);
        return Convert.ToBase64String([.. nonce, .. tag, .. cipher]);
    }

    /// <summary>Null for what was protected under a key pair that has since been replaced.</summary>
    internal byte[]? Unprotect(string stored)
    {
        var bytes = Convert.FromBase64String(stored).AsSpan();
        var cipher = bytes[(NonceLength + TagLength)..];
        var secret = new byte[cipher.Length];
        using var aes = StorageCipher();
        try
        {
            aes.Decrypt(bytes[..NonceLength], cipher, bytes.Slice(NonceLength, TagLength), secret);
            return secret;
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    AesGcm StorageCipher() => new(Derive("storage"), TagLength);
}

/// <summary>The server's key file is there but holds no key that can be read.</summary>
sealed class UnreadableKeyException(string path, Exception cause)
    : IOException($"The key file {path} cannot be read.", cause)
{
    public string Path { get; } = path;
}
