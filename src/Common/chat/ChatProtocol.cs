namespace Halvereth.Common;

/// <summary>The three channels, as a message's <c>Channel</c> names them.</summary>
public static class ChatChannel
{
    public const string Brotherhood = "Brotherhood";
    public const string Nation = "Nation";
    public const string World = "World";

    /// <summary>In the order in which a client registers them.</summary>
    public static readonly IReadOnlyList<string> All = [Brotherhood, Nation, World];

    /// <summary>The group id under which a player is in a channel; empty when the player has no place in it.</summary>
    public static string groupOf(string channel, string ubid, string nation) =>
        channel switch
        {
            Brotherhood => ubid,
            Nation => nation,
            World => World,
            _ => "",
        };
}

/// <summary>The messages of the message server, and their frame: a big-endian length and the tree's text, gzipped.</summary>
public static class ChatProtocol
{
    public const int MaxLineLength = 100;
    public const int KeptLines = 50;

    // Safe form: a length or a gzip bomb sent by a peer cannot make the client take more memory than this.
    public const int MaxMessageLength = 1 << 20;

    public static BSONObject heartbeat() => new() { { "Type", "Heartbeat" } };

    public static BSONObject command(string cmd, string gid, string channel, string content) =>
        new()
        {
            { "Type", "Cmd" },
            { "Cmd", cmd },
            { "GID", gid },
            { "Channel", channel },
            { "Content", content },
        };

    public static byte[] encode(BSONObject message) => addLength(compress(FrameCodec.WireText(message)));

    public static BSONObject decode(byte[] body, int limit = MaxMessageLength) =>
        FrameCodec.Parse(decompress(body, limit));

    static byte[] compress(byte[] bytes) => FrameCodec.Gzip(bytes);

    static byte[] decompress(byte[] bytes, int limit) => FrameCodec.Gunzip(bytes, limit);

    static byte[] addLength(byte[] bytes) => [.. FrameCodec.Prefix(bytes.Length), .. bytes];
}
