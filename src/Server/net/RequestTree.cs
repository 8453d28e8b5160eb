using System.IO.Compression;

namespace Halvereth.Server;

/// <summary>
/// A command's body, inflated and read. It is first inflated only to be measured, and refused as soon as it goes beyond
/// a bound; what it costs beyond a first step is then drawn on a budget that the bodies of all requests share, and given
/// back as soon as the command has been answered. So a flood of large bodies waits for its memory, holding none of it
/// meanwhile, and an ordinary command, which needs nothing of the budget, does not wait.
/// </summary>
public sealed class RequestTree : IDisposable
{
    /// <summary>
    /// What a body may inflate to. The largest that a client sends, the heartbeat of a full city, is some 50 KB.
    /// </summary>
    public const int MaxInflatedLength = 2 << 20;

    /// <summary>How many members a body may have: that heartbeat has some 3,700, a new player's whole login reply 12,772.</summary>
    public const int MaxMembers = 100_000;

    /// <summary>
    /// How many letters the reader may pass over in all. It walks each container's text once for itself and once for
    /// each container around it, so a body of a few kilobytes nested a hundred deep around a long text would cost seconds.
    /// A full city's heartbeat, 50 KB at most 64 deep, is within a fifth of it.
    /// </summary>
    public const long MaxReadingSteps = 8L * MaxInflatedLength;

    /// <summary>What a body may cost without the budget. A client's heartbeat costs some 200 KB, a full city's 700 KB.</summary>
    public const int FirstStep = 256 << 10;

    /// <summary>What a member costs once read, beside its text; it was 60 to 130 bytes, as the member's kind goes.</summary>
    const int MemberBytes = 128;

    /// <summary>The text, and the parser's copy of it in UTF-16.</summary>
    const int TextCopies = 3;

    const int MeasuringStep = 16 << 10;

    readonly FrameBudget.Holding held;
    BSONObject? tree;

    RequestTree(FrameBudget.Holding held) => this.held = held;

    /// <summary>The body, until it is disposed.</summary>
    public BSONObject Tree => tree ?? throw new ObjectDisposedException(nameof(RequestTree));

    /// <param name="deadline">Ends the wait for the budget.</param>
    /// <exception cref="InvalidDataException">The body cannot be read, or goes beyond a bound.</exception>
    public static async Task<RequestTree> Open(
        byte[] body,
        byte[] key,
        FrameBudget budget,
        CancellationToken deadline
    ) => await Open(Weigh(body, key), budget, deadline);

    /// <summary>Deciphers the body and measures it, without reading it or taking any of the budget.</summary>
    /// <exception cref="InvalidDataException">The body cannot be read, or goes beyond a bound.</exception>
    public static Weighed Weigh(byte[] body, byte[] key)
    {
        var packed = Exchange.Decoded(() => FrameCodec.Decrypt(body, key));
        var (length, members) = Measure(packed);
        return new(packed, length, packed.Length + TextCopies * (long)length + members * MemberBytes);
    }

    /// <param name="deadline">Ends the wait for the budget.</param>
    /// <exception cref="InvalidDataException">The body cannot be read.</exception>
    public static async Task<RequestTree> Open(Weighed body, FrameBudget budget, CancellationToken deadline)
    {
        var request = new RequestTree(budget.Hold());
        try
        {
            if (body.NeedsBudget)
                await request.held.Grow(body.Cost - FirstStep, deadline);
            request.tree = Exchange.Decoded(() => FrameCodec.Parse(Inflate(body.Packed, body.Length)));
            return request;
        }
        catch
        {
            request.Dispose();
            throw;
        }
    }

    /// <summary>A body deciphered and measured, still compressed.</summary>
    /// <param name="Cost">What it will cost once read.</param>
    public sealed record Weighed(byte[] Packed, int Length, long Cost)
    {
        /// <summary>Whether reading it draws on the budget, for which it may have to wait.</summary>
        public bool NeedsBudget => Cost > FirstStep;
    }

    /// <summary>Gives the budget back. The tree must not be used after.</summary>
    public void Dispose()
    {
        tree = null;
        held.Dispose();
    }

    /// <summary>The length and members of the inflated text, which is not kept.</summary>
    /// <exception cref="InvalidDataException">It goes beyond a bound, which is known as soon as it does.</exception>
    static (int Length, long Members) Measure(byte[] packed)
    {
        using var gzip = Unpacking(packed);
        var step = new byte[MeasuringStep];
        var (length, members) = (0L, 1L);
        var nesting = new Nesting();
        for (int count; (count = Exchange.Decoded(() => gzip.Read(step))) > 0; )
        {
            length += count;
            members += FrameCodec.MembersAfterFirst(step.AsSpan(0, count));
            nesting.Pass(step.AsSpan(0, count));
            if (length > MaxInflatedLength)
                throw new InvalidDataException($"The body inflates beyond {MaxInflatedLength} bytes.");
            if (members > MaxMembers)
                throw new InvalidDataException($"The body has more than {MaxMembers} members.");
            // The reader's work grows with the nesting as well as the length, and is bounded too.
            if (nesting.ReadingSteps > MaxReadingSteps)
                throw new InvalidDataException($"The body would take more than {MaxReadingSteps} steps to read.");
        }
        return ((int)length, members);
    }

    /// <summary>
    /// Follows the containers as the reader finds them, with its quotes and escapes; a letter of several bytes holds
    /// none of those, so counting bytes counts at least its steps.
    /// </summary>
    sealed class Nesting
    {
        int depth;
        bool quoted;
        bool escaped;

        /// <summary>Each letter counts once for each container that holds it.</summary>
        public long ReadingSteps { get; private set; }

        public void Pass(ReadOnlySpan<byte> text)
        {
            var steps = 0L;
            foreach (var letter in text)
            {
                if (escaped)
                    escaped = false;
                else if (letter == '\\')
                    escaped = true;
                else if (letter == '"')
                    quoted = !quoted;
                else if (!quoted && letter is (byte)'[' or (byte)'{')
                    depth++;
                else if (!quoted && letter is (byte)']' or (byte)'}')
                    depth--;
                steps += Math.Max(depth, 1);
            }
            ReadingSteps += steps;
        }
    }

    static byte[] Inflate(byte[] packed, int length)
    {
        using var gzip = Unpacking(packed);
        var text = new byte[length];
        gzip.ReadExactly(text);
        // As a reply is, a body that was cut short or damaged at its end is refused rather than read in part.
        if (!FrameCodec.IsWholeGzip(packed, text))
            throw new InvalidDataException("The body does not match its gzip checksum.");
        return text;
    }

    static GZipStream Unpacking(byte[] packed) => new(new MemoryStream(packed), CompressionMode.Decompress);
}
