using System.Text;

namespace Halvereth.Game;

/// <summary>One outgoing frame, encoded when it is made.</summary>
public sealed class RequestData
{
    readonly RemoteDatabaseX r;

    public readonly BSONObject naked;
    public readonly BSONObject? secret;
    public string? stage;

    /// <summary>The finished frame, or null when it could not be built.</summary>
    public byte[]? finalData;

    public RequestData(RemoteDatabaseX remote, BSONObject naked, BSONObject? secret = null)
    {
        r = remote;
        this.naked = naked;
        this.secret = secret;
        encode();
    }

    public byte[] getLengthArray(int length) => FrameCodec.Prefix(length);

    public byte[] compress(byte[] bytes) => FrameCodec.Gzip(bytes);

    public byte[] encryptByAESx(byte[] bytes) => FrameCodec.Encrypt(bytes, r.tempkeyArray);

    public string encryptByAES(string text) => Convert.ToBase64String(encryptByAESx(Encoding.UTF8.GetBytes(text)));

    void encode()
    {
        try
        {
            stage = naked.Text("c");
            finalData = stage switch
            {
                LinkStage.Gateway or LinkStage.Handshake or LinkStage.Trust => FrameCodec.Frame(naked, []),
                LinkStage.Command when secret is not null => FrameCodec.Frame(
                    naked,
                    encryptByAESx(compress(FrameCodec.WireText(secret)))
                ),
                _ => null,
            };
        }
        catch (Exception)
        {
            // The sending step fails an attempt that has no frame.
        }
    }
}
