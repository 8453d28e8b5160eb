/*
 * Turns a header and an optional body into the bytes of one frame: length prefix, header text,
 * delimiter, body. The constructor does all of it and sets the delimiter before encode() needs it,
 * so finalData is either complete or null once the object exists. The remote's tempkeyArray is
 * read during that encoding, so a key set later does not change a frame already made.
 */
using System.Text;

namespace Halvereth.Game;

/// <summary>One outgoing frame, encoded when it is made.</summary>
public sealed class RequestData
{
    /// <summary>The finished frame, or null when it could not be built.</summary>
    public byte[]? finalData;

    public byte[] delimiter = [];
    public string? stage;
    public readonly BSONObject naked;
    public readonly BSONObject? secret;
    readonly RemoteDatabaseX r;

    public RequestData(RemoteDatabaseX remote, BSONObject naked, BSONObject? secret = null)
    {
        r = remote;
        this.naked = naked;
        this.secret = secret;
        initDelimiter();
        encode();
    }

    public void initDelimiter() => delimiter = FrameCodec.Delimiter.ToArray();

    public void encode()
    {
        try
        {
            stage = naked.Text("c");
            var header = FrameCodec.WireText(naked);
            // Only the command stage needs a body; for the other three the frame ends at the
            // delimiter, even if a body was passed in. Compression comes before encryption because
            // ciphertext hardly shrinks, and ResponseData undoes the two in reverse order.
            byte[] body = stage switch
            {
                LinkStage.Gateway or LinkStage.Handshake or LinkStage.Trust => [],
                LinkStage.Command => encryptByAESx(
                    compress(FrameCodec.WireText(secret ?? throw new InvalidOperationException("No body to send.")))
                ),
                _ => throw new InvalidOperationException($"No frame is built at stage '{stage}'."),
            };
            // The length handed to the prefix covers header, delimiter and body, but not the
            // prefix itself.
            finalData =
            [
                .. getLengthArray(header.Length + delimiter.Length + body.Length),
                .. header,
                .. delimiter,
                .. body,
            ];
        }
        catch (Exception ex)
        {
            // The sending step fails an attempt that has no frame.
            r.i.ExceptionHandler(ex);
            finalData = null;
        }
    }

    public byte[] getLengthArray(int length) => FrameCodec.Prefix(length);

    public byte[] compress(byte[] bytes) => FrameCodec.Gzip(bytes);

    public string encryptByAES(string text) => Convert.ToBase64String(encryptByAESx(Encoding.UTF8.GetBytes(text)));

    public byte[] encryptByAESx(byte[] bytes) => FrameCodec.Encrypt(bytes, r.tempkeyArray);
}
