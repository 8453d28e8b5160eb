namespace Halvereth.Game;

/// <summary>One incoming frame, decoded when it is made. Its fields are set as far as decoding got.</summary>
public sealed class ResponseData
{
    readonly RemoteDatabaseX r;

    /// <summary>Every byte received after the length prefix.</summary>
    public readonly byte[] rawBytes;

    /// <summary>The bytes after the delimiter; of a download, the file itself.</summary>
    public byte[] aesSecretBytes = [];

    public string? stage;

    /// <summary>The header; empty when the frame has none.</summary>
    public BSONObject naked = BSONObject.obj;

    /// <summary>The body, or null when the reply has none that could be read.</summary>
    public BSONObject? secret;

    public ResponseData(RemoteDatabaseX remote, byte[] bytes)
    {
        r = remote;
        rawBytes = bytes;
        try
        {
            decode();
        }
        catch (Exception ex)
        {
            // It goes on as a reply without body, and the command's handler decides whether that will do.
            r.i.ExceptionHandler(ex);
        }
    }

    public bool isDownload => naked.HasField("b");

    public byte[] decrpytByAESx(byte[] bytes) => FrameCodec.Decrypt(bytes, r.tempkeyArray);

    /// <summary>Bounded: a reply of a few kilobytes could otherwise inflate beyond the client's memory.</summary>
    public byte[] decompress(byte[] bytes) => FrameCodec.Gunzip(bytes, FrameCodec.MaxReplyLength);

    public void decode()
    {
        // Bounded: the header is not compressed, but a frame's worth of members would cost a gigabyte.
        (naked, var body) = FrameCodec.Split(rawBytes, FrameCodec.MaxReplyNodes);
        r.updateGlobalSettings(naked);
        xDebug.Log("-----------------收到服务器回复 naked部分 " + WireSecrets.without(naked));
        stage = naked.Text("c");
        r.takeReplyHeader(stage, naked);
        if (stage is not (LinkStage.Trust or LinkStage.Command))
            return;

        aesSecretBytes = body;
        // A download's body is the file itself, and a reply without body has nothing to decipher.
        if (isDownload || body.Length == 0)
            return;

        secret = FrameCodec.ParseReply(decompress(decrpytByAESx(body)));
        if (r.i.allowDebug)
            xDebug.Log("-----------------收到服务器回复 secret部分 " + WireSecrets.without(secret));
    }
}
