/*
 * Queues the steps that open the link, and file downloads, and handles their replies. The trust
 * reply supplies the file key and the digests that FileIO keeps, and then marks the session as
 * started. A download goes to nonBlockingBinaryResults as a whole ResponseData, since its content
 * is raw bytes and not a parsed body.
 */
namespace Halvereth.Game;

// The handshake and file downloads.
public sealed partial class RemoteDatabaseX
{
    public void mia(BSONObject? param = null) => queue(CommandTable.mia, param);

    public void handshake(BSONObject? param = null) => queue(CommandTable.handshake, param);

    public void buildtrust(BSONObject? param = null) => queue(CommandTable.buildtrust, param);

    public void secureTunnelTest(BSONObject? param = null) => queue(CommandTable.secureTunnelTest, param);

    public void getFile(BSONObject param) => queue(CommandTable.getFile, param);
}

public sealed partial class SocketCallbackHandler
{
    public void miaSucceeded(BSONObject? reply) => xDebug.Log("miaSucceeded ");

    public void handshakeSucceeded(BSONObject? reply) => xDebug.Log("handshakeSucceeded ");

    public void buildtrustSucceeded(BSONObject? reply)
    {
        var trust = required(reply);
        FileIO.key = trust.Text("fileKey");
        // Each digest is stored under the name it has in the reply: a file listed as "a" is looked
        // up as "aMD5".
        foreach (var digest in FileIO.files.Select(name => name + "MD5"))
            FileIO.hashTable[digest] = trust.Text(digest);

        // Last, because start-up reads the key and the digests as soon as it sees this.
        r.sessionStarted = true;
        i.timeTrace("buildtrustSucceeded ");
        xDebug.Log("buildtrustSucceeded ");
    }

    public BSONObject getFileEncodeRequest(BSONObject param) => service("ServiceGetFile").texts(param, "fileName");

    public void getFileSucceeded(ResponseData? reply)
    {
        if (reply is null)
            throw new InvalidDataException("The server sent no file.");
        // The callback's name goes into the header, as a download has no parsed body to carry it.
        reply.naked.SetField("cmd", CommandTable.getFile.downloadCallback!.name);
        r.nonBlockingBinaryResults.Add(reply);
    }
}
