using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Halvereth.Common;

/// <summary>The stages of an exchange, as the header field "c" names them.</summary>
public static class LinkStage
{
    public const string Gateway = "mia";
    public const string Handshake = "bluemoon";
    public const string Trust = "sandbird";
    public const string Command = "bluebird";
    public const string Error = "error";
}

/// <summary>
/// The bytes of a game-server frame, the same in both directions: a big-endian length, a clear header,
/// eight bytes 0x0F, and a body that is compressed and then enciphered.
/// </summary>
public static class FrameCodec
{
    public const int PrefixLength = 4;

    /// <summary>The longest frame taken: an unbounded length would let a peer take all the memory.</summary>
    public const int MaxFrameLength = 32 << 20;
    public const int MaxInflatedLength = 64 << 20;

    /// <summary>
    /// What a reply body may inflate to. The largest real one, the whole record at login, takes a small part of it;
    /// a bomb of a few kilobytes could otherwise take the client's memory.
    /// </summary>
    public const int MaxReplyLength = 8 << 20;

    /// <summary>How many members a reply's tree may have. Each takes a hundred bytes or more once read, whatever its text.</summary>
    public const int MaxReplyNodes = 500_000;

    /// <summary>How many members a request's clear header may have: it names a stage, a version and a session.</summary>
    public const int MaxRequestHeaderNodes = 1_000;

    public static ReadOnlySpan<byte> Delimiter => [0x0F, 0x0F, 0x0F, 0x0F, 0x0F, 0x0F, 0x0F, 0x0F];

    public static byte[] Frame(BSONObject header, ReadOnlySpan<byte> body)
    {
        var text = WireText(header);
        return [.. Prefix(text.Length + Delimiter.Length + body.Length), .. text, .. Delimiter, .. body];
    }

    /// <summary>Takes apart the bytes that follow the length prefix.</summary>
    /// <param name="maxHeaderMembers">How many members the header may have: a peer's is bounded, as a body is.</param>
    /// <exception cref="InvalidDataException">It has more.</exception>
    public static (BSONObject Header, byte[] Body) Split(ReadOnlySpan<byte> frame, int maxHeaderMembers = int.MaxValue)
    {
        var end = frame.IndexOf(Delimiter);
        if (end < 0)
            throw new InvalidDataException("The frame has no delimiter.");
        CheckBounds(frame[..end], maxHeaderMembers);
        return (Parse(frame[..end]), frame[(end + Delimiter.Length)..].ToArray());
    }

    public static byte[] Prefix(int length)
    {
        var prefix = new byte[PrefixLength];
        BinaryPrimitives.WriteInt32BigEndian(prefix, length);
        return prefix;
    }

    public static int ReadLength(ReadOnlySpan<byte> prefix, int limit = MaxFrameLength)
    {
        var length = BinaryPrimitives.ReadInt32BigEndian(prefix);
        if (length < 0 || length > limit)
            throw new InvalidDataException($"A frame of {length} bytes is out of bounds.");
        return length;
    }

    /// <summary>A tree as it travels: compact UTF-8 text without tabs and line feeds, even inside strings.</summary>
    public static byte[] WireText(BSONObject tree) =>
        Encoding.UTF8.GetBytes(tree.ToString().Replace("\t", "").Replace("\n", ""));

    public static BSONObject Parse(ReadOnlySpan<byte> text) => BSONObject.ParseQuietly(Encoding.UTF8.GetString(text));

    /// <summary>Reads a peer's tree, unless it has more members than a reply may.</summary>
    /// <exception cref="InvalidDataException">It has.</exception>
    public static BSONObject ParseReply(byte[] text) => Parse(WithinReplyBounds(text));

    /// <summary>The text of a tree from the server, unless it has more members than a reply may.</summary>
    /// <exception cref="InvalidDataException">It has.</exception>
    public static byte[] WithinReplyBounds(byte[] text)
    {
        CheckBounds(text, MaxReplyNodes);
        return text;
    }

    /// <summary>
    /// How many members a piece of a tree's text begins, but for the tree's first: every other follows one of these
    /// bytes, and those within strings only make the count safer.
    /// </summary>
    public static long MembersAfterFirst(ReadOnlySpan<byte> text) =>
        (long)text.Count((byte)',') + text.Count((byte)'[') + text.Count((byte)'{');

    static void CheckBounds(ReadOnlySpan<byte> text, int maxMembers)
    {
        if (maxMembers == int.MaxValue)
            return;
        var members = 1L + MembersAfterFirst(text);
        if (members > maxMembers)
            throw new InvalidDataException($"The text has some {members} members, more than {maxMembers}.");
    }

    public static byte[] Seal(BSONObject tree, byte[] key) => Encrypt(Gzip(WireText(tree)), key);

    /// <param name="maxMembers">How many members the tree may have: a peer's is bounded, as its length is.</param>
    public static BSONObject Open(byte[] body, byte[] key, int limit = MaxInflatedLength, int maxMembers = int.MaxValue)
    {
        var text = Gunzip(Decrypt(body, key), limit);
        CheckBounds(text, maxMembers);
        return Parse(text);
    }

    public static byte[] Gzip(ReadOnlySpan<byte> bytes)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(bytes);
        return packed.ToArray();
    }

    public static byte[] Gunzip(byte[] bytes, int limit = MaxInflatedLength)
    {
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        var inflated = new MemoryStream();
        Span<byte> step = stackalloc byte[1024];
        for (int count; (count = gzip.Read(step)) > 0; )
        {
            if (inflated.Length + count > limit)
                throw new InvalidDataException($"The data inflates beyond {limit} bytes.");
            inflated.Write(step[..count]);
        }
        var text = inflated.ToArray();
        // The stream's own checksum is checked: one that was cut short or damaged in its last bytes inflates to part
        // of its text without complaint, which the forgiving reader would then take as a whole reply.
        if (!IsWholeGzip(bytes, text))
            throw new InvalidDataException("The data does not match its gzip checksum.");
        return text;
    }

    /// <summary>Whether the stream ends in the trailer of this text: its CRC-32 and its length, least byte first.</summary>
    public static bool IsWholeGzip(ReadOnlySpan<byte> packed, ReadOnlySpan<byte> text) =>
        packed.Length >= GzipHeaderLength + GzipTrailerLength
        && BinaryPrimitives.ReadUInt32LittleEndian(packed[^8..^4]) == Crc32(text)
        && BinaryPrimitives.ReadUInt32LittleEndian(packed[^4..]) == (uint)text.Length;

    const int GzipHeaderLength = 10;
    const int GzipTrailerLength = 8;

    static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(entry => CrcOfByte((uint)entry))];

    static uint CrcOfByte(uint crc)
    {
        for (var bit = 0; bit < 8; bit++)
            crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        return crc;
    }

    static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
            crc = CrcTable[(byte)(crc ^ value)] ^ (crc >> 8);
        return ~crc;
    }

    public static byte[] Encrypt(ReadOnlySpan<byte> bytes, byte[] key)
    {
        using var aes = Cipher(key);
        return aes.EncryptEcb(bytes, PaddingMode.PKCS7);
    }

    public static byte[] Decrypt(ReadOnlySpan<byte> bytes, byte[] key)
    {
        using var aes = Cipher(key);
        return aes.DecryptEcb(bytes, PaddingMode.PKCS7);
    }

    static Aes Cipher(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
