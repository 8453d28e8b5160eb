using System.IO.Compression;

namespace Halvereth.Server;

/// <summary>
/// A command's body, inflated and read. What it costs beyond a first step is drawn, while it inflates and before it is
/// read, on a budget that the bodies of all requests share, and given back as soon as the command has been answered:
/// so a flood of large bodies waits for its memory, and an ordinary command, which needs nothing of the budget, does not.
/// </summary>
public sealed class RequestTree : IDisposable
{
    /// <summary>
    /// What a body may inflate to. The largest that a client sends, the heartbeat of a full city, is some 50 KB.
    /// </summary>
    public const int MaxInflatedLength = 2 << 20;

    /// <summary>How many members a body may have: that heartbeat has some 3,700, a new player's whole login reply 12,772.</summary>
    public const int MaxMembers = 100_000;

    /// <summary>What a body may cost without the budget. A heartbeat of a few hundred members costs a fifth of it.</summary>
    public const int FirstStep = 256 << 10;

    /// <summary>What a member costs once read, beside its text; it was 60 to 130 bytes, as the member's kind goes.</summary>
    const int MemberBytes = 128;

    /// <summary>The parser reads a copy of the text in UTF-16.</summary>
    const int TextCopies = 3;

    const int InflateStep = 16 << 10;

    readonly FrameBudget.Holding held;
    long charged;
    BSONObject? tree;

    RequestTree(FrameBudget.Holding held) => this.held = held;

    /// <summary>The body, until it is disposed.</summary>
    public BSONObject Tree => tree ?? throw new ObjectDisposedException(nameof(RequestTree));

    /// <param name="deadline">Ends the wait for the budget.</param>
    /// <exception cref="InvalidDataException">The body cannot be read, or goes beyond a bound.</exception>
    public static async Task<RequestTree> Open(byte[] body, byte[] key, FrameBudget budget, CancellationToken deadline)
    {
        var request = new RequestTree(budget.Hold());
        try
        {
            var packed = Exchange.Decoded(() => FrameCodec.Decrypt(body, key));
            await request.Charge(packed.Length, deadline);
            var (text, length, members) = await request.Inflate(packed, deadline);
            await request.Charge(packed.Length + TextCopies * (long)length + members * MemberBytes, deadline);
            request.tree = Exchange.Decoded(() => FrameCodec.Parse(text.AsSpan(0, length)));
            return request;
        }
        catch
        {
            request.Dispose();
            throw;
        }
    }

    /// <summary>Gives the budget back. The tree must not be used after.</summary>
    public void Dispose()
    {
        tree = null;
        held.Dispose();
    }

    /// <summary>Inflates step by step, and stops as soon as the text goes beyond a bound.</summary>
    async Task<(byte[] Text, int Length, long Members)> Inflate(byte[] packed, CancellationToken deadline)
    {
        using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        var text = new byte[InflateStep];
        var (length, members) = (0, 1L);
        while (true)
        {
            if (length == text.Length)
            {
                if (length == MaxInflatedLength)
                {
                    if (Exchange.Decoded(() => gzip.Read(new byte[1])) == 0)
                        return (text, length, members);
                    throw new InvalidDataException($"The body inflates beyond {MaxInflatedLength} bytes.");
                }
                var grown = Math.Min(2 * text.Length, MaxInflatedLength);
                await Charge(packed.Length + grown, deadline);
                Array.Resize(ref text, grown);
            }

            var count = Exchange.Decoded(() => gzip.Read(text, length, text.Length - length));
            if (count == 0)
                return (text, length, members);
            members += FrameCodec.MembersAfterFirst(text.AsSpan(length, count));
            if (members > MaxMembers)
                throw new InvalidDataException($"The body has more than {MaxMembers} members.");
            length += count;
        }
    }

    /// <summary>Makes what is held of the budget cover a cost of so many bytes in all.</summary>
    async Task Charge(long cost, CancellationToken deadline)
    {
        var more = cost - FirstStep - charged;
        if (more <= 0)
            return;
        await held.Grow(more, deadline);
        charged += more;
    }
}
