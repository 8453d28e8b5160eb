namespace Halvereth.Dev;

/// <summary>Damages trees and frames at every layer: fields, text, cipher and length.</summary>
/// <param name="words">Texts that mean something to the receiver, such as other players' ids.</param>
public sealed class Mutator(Random random, IReadOnlyList<string> words)
{
    static readonly long[] OddNumbers =
    [
        0,
        1,
        -1,
        2,
        99,
        1_000_000,
        int.MaxValue,
        int.MinValue,
        1L << 32,
        1L << 53,
        long.MaxValue,
        long.MinValue,
    ];

    static readonly string[] OddTexts =
    [
        "",
        " ",
        "0",
        ".",
        "a.b",
        "../../escaped",
        "' OR 1=1 --",
        "{0}",
        "[1]",
        "<color=red>",
        "</color>",
        "\\\"",
        "\\",
        "\",\"president\":1,\"x\":\"",
        "\0",
        "\uFFFE",
        "\uFFFF",
        "\u202E",
        "😀",
        "城",
        "NaN",
        new('x', 5000),
    ];

    static readonly string[] OddTrees =
    [
        "null",
        "true",
        "false",
        "{}",
        "[]",
        "[null]",
        "[{}]",
        "[[]]",
        "{\"\":{}}",
        "[0,\"a\"]",
        new string('[', 60) + new string(']', 60),
    ];

    static readonly Lazy<byte[][]> Bombs = new(() =>
        [
            FrameCodec.Gzip(new byte[100 << 20]),
            FrameCodec.Gzip(
                Enumerable.Repeat((byte)'[', 100_000).Concat(Enumerable.Repeat((byte)']', 100_000)).ToArray()
            ),
            FrameCodec.Gzip([
                (byte)'[',
                .. Enumerable.Range(0, 900_000).Select(at => (byte)(at % 2 == 0 ? '0' : ',')),
                (byte)']',
            ]),
        ]
    );

    public static byte[] Prefixed(byte[] bytes) => [.. FrameCodec.Prefix(bytes.Length), .. bytes];

    public T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>A game-server frame, most often well enciphered, and the text of the body that went into it.</summary>
    public (byte[] Frame, byte[] Text) GameFrame(BSONObject header, BSONObject body, byte[] key)
    {
        var layer = random.Next(10);
        var (packed, text) =
            layer < 8 ? Packed(body) : (FrameCodec.Gzip(FrameCodec.WireText(body)), FrameCodec.WireText(body));
        var frame = FrameCodec.Frame(layer == 8 ? Fields(header) : header, FrameCodec.Encrypt(packed, key));
        return (layer == 9 ? Frame(frame) : frame, text);
    }

    /// <summary>A compressed message, and its text where it has one that can be read.</summary>
    public (byte[] Packed, byte[] Text) Packed(BSONObject tree)
    {
        if (random.Next(2000) == 0)
            return (Any(Bombs.Value), []);
        var text = random.Next(8) == 0 ? Bytes(FrameCodec.WireText(tree)) : FrameCodec.WireText(Fields(tree));
        return (random.Next(40) == 0 ? Bytes(FrameCodec.Gzip(text)) : FrameCodec.Gzip(text), text);
    }

    /// <summary>Damages a whole frame, with or without its length.</summary>
    public byte[] Frame(byte[] frame) =>
        random.Next(3) switch
        {
            0 => Bytes(frame),
            1 => Prefixed(Bytes(frame[FrameCodec.PrefixLength..])),
            _ => [.. FrameCodec.Prefix(int.CreateTruncating(Any(OddNumbers))), .. frame[FrameCodec.PrefixLength..]],
        };

    public BSONObject Fields(BSONObject tree)
    {
        var copy = tree.Copy();
        do Change(copy);
        while (random.Next(2) == 0);
        return copy;
    }

    void Change(BSONObject parent)
    {
        var children = parent.list;
        if (children.Count == 0)
        {
            parent.SetField(Any(words), OddValue());
            return;
        }

        if (random.Next(12) == 0)
        {
            SetEveryNumber(parent, Any(OddNumbers));
            return;
        }

        // Most of what a message says lies inside its containers.
        var containers = children.OfType<BSONObject>().Where(child => child.isContainer).ToList();
        if (containers.Count > 0 && random.Next(3) > 0)
        {
            Change(Any(containers));
            return;
        }

        var at = random.Next(children.Count);
        switch (random.Next(8))
        {
            case 0:
                parent.RemoveAt(at);
                break;
            case 1 when parent.IsArray:
                parent.Add(children[at]?.Copy());
                break;
            case 1:
                parent.SetField(Any(random.Next(2) == 0 ? words : OddTexts), children[at]?.Copy());
                break;
            case 2 or 3:
                parent[at] = OddValue();
                break;
            default:
                parent[at] = OfTheSameKind(children[at]);
                break;
        }
    }

    public static void SetEveryNumber(BSONObject node, long number)
    {
        if (node.IsNumber)
            node.SetNumber(number);
        foreach (var child in node.Items)
            SetEveryNumber(child, number);
    }

    BSONObject OfTheSameKind(BSONObject? value) =>
        value switch
        {
            { IsNumber: true } => new BSONObject(Any(OddNumbers)),
            { IsBool: true } => new BSONObject(!value.b),
            { IsString: true } => BSONObject.CreateStringObject(Any(random.Next(3) == 0 ? OddTexts : words)),
            _ => OddValue(),
        };

    BSONObject OddValue() =>
        random.Next(3) switch
        {
            0 => new BSONObject(Any(OddNumbers)),
            1 => BSONObject.CreateStringObject(Any(OddTexts)),
            _ => new BSONObject(Any(OddTrees)),
        };

    byte[] Bytes(byte[] bytes)
    {
        var at = random.Next(bytes.Length);
        var end = Math.Min(bytes.Length, at + 1 + random.Next(random.Next(2) == 0 ? 2 : 40));
        var noise = new byte[end - at];
        random.NextBytes(noise);
        return random.Next(5) switch
        {
            0 => bytes[..at],
            1 => [.. bytes[..at], .. bytes[end..]],
            2 => [.. bytes[..end], .. bytes[at..]],
            3 => [.. bytes[..at], Any("\"\\{}[],:-9e"u8.ToArray()), .. bytes[at..]],
            _ => [.. bytes[..at], .. noise, .. bytes[end..]],
        };
    }
}
