using System.Security.Cryptography;
using System.Text;

namespace Halvereth.Game;

// The session key, which enciphers the frames, and the account's permanent key, which enciphers the section files.
public sealed partial class RemoteDatabaseX
{
    public const int KeyLength = WireKeys.KeyLength;
    public const string KeyLetters = WireKeys.KeyLetters;

    volatile string permanentKey = "";

    /// <summary>The server's RSA key in XML form, as the handshake reply gave it.</summary>
    public string? publicKey;

    public string tempkey { get; private set; } = "";

    public byte[] tempkeyArray => Encoding.Latin1.GetBytes(tempkey);

    /// <summary>The permanent key; empty until it is made or the server has returned it.</summary>
    public string aeskey
    {
        get => permanentKey;
        set => permanentKey = value;
    }

    public byte[] aeskeyArray => Encoding.Latin1.GetBytes(aeskey);

    public static string randomKey() => WireKeys.randomKey();

    public string generateSessionAESKey() => tempkey = randomKey();

    public string generatePermAESKey() => aeskey = randomKey();

    public string encryptAESKeyByRSA()
    {
        xDebug.LogR("publicKey:" + publicKey);
        using var rsa = RSA.Create();
        // The key text's root element RSAKeyValue holds Modulus and Exponent, each a Base64 big-endian integer: the
        // platform's XML key form, read by the platform, so the three elements are no objects of ours.
        rsa.FromXmlString(publicKey ?? throw new InvalidOperationException("The server has sent no key."));
        return Convert.ToBase64String(rsa.Encrypt(tempkeyArray, RSAEncryptionPadding.Pkcs1));
    }

    /// <summary>A text as one Base64 line under the permanent key; null after an error.</summary>
    public string? encryptByAESx3(string str) =>
        nullOnError(() => Convert.ToBase64String(FrameCodec.Encrypt(Encoding.UTF8.GetBytes(str), aeskeyArray)));

    public string? decryptByAESx3(string str) =>
        nullOnError(() => Encoding.UTF8.GetString(FrameCodec.Decrypt(Convert.FromBase64String(str), aeskeyArray)));

    string? nullOnError(Func<string> cipher)
    {
        try
        {
            return cipher();
        }
        catch (Exception ex)
        {
            i.ExceptionHandler(ex);
            return null;
        }
    }
}
