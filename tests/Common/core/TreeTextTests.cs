/*
 * Checks how text becomes a tree and how a tree becomes text again, for BSONObject and XSONObject
 * alike. Fixed cases pin down what the reader forgives, what it turns into null with a warning and
 * what makes it throw. Others cover depth limits, pretty printing and baking. The longest test
 * runs many texts through two ways of reading and compares the trees node by node with Describe,
 * since printed text alone would hide some differences.
 */
namespace Halvereth.Tests;

public sealed class TreeTextTests : IDisposable
{
    readonly CapturedLog log = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// Some results are easy to break: halves round to the even number (2.5 gives 2, 3.5 gives 4),
    /// null is dropped from an array but kept in an object, a last value without its closing
    /// bracket is lost, and a key without quotes is read under the key before it.
    /// </summary>
    [Theory]
    [InlineData("[1,,2]", "[1,2]")]
    [InlineData("\uFEFF [ 1 ,\t2 ]\r\n", "[1,2]")]
    [InlineData("[ ]", "[]")]
    [InlineData("[1,2", "[1]")]
    [InlineData("[1,null,2]", "[1,2]")]
    [InlineData("[null]", "[]")]
    [InlineData("[TRUE,False]", "[true,false]")]
    [InlineData("[2.5,3.5,-2.5,1.5e3,+7]", "[2,4,-2,1500,7]")]
    [InlineData("[12345678901234567,9223372036854775807]", "[12345678901234567,9223372036854775807]")]
    [InlineData("""["NaN","INFINITY","nan"]""", """[0,0,"nan"]""")]
    [InlineData("""{"a":1,"a":2}""", """{"a":1,"a":2}""")]
    [InlineData("""{"a":1,b:2}""", """{"a":1,"a":2}""")]
    [InlineData("""{"a":1,"b":}""", """{"a":1}""")]
    [InlineData("""{"a":Null}""", """{"a":null}""")]
    [InlineData("""{"a":"x\"y\\","b":" ,:]} "}""", """{"a":"x\"y\\","b":" ,:]} "}""")]
    [InlineData("""{ "a" : { "b" : [ {"c":"d"} , [] ] } , "" : "" }""", """{"a":{"b":[{"c":"d"},[]]},"":""}""")]
    [InlineData("\"", "\"\"")]
    [InlineData("  ", "null")]
    public void TextReadsAndPrintsBack(string text, string compact)
    {
        Assert.Equal(compact, new BSONObject(text).ToString());
        Assert.Equal(compact, new XSONObject(text).ToBSONObject().ToString());
        // Forgiven mistakes must stay silent, unlike the values in the next test.
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("1e5")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("abc")]
    public void WhatIsNoValueBecomesNullWithAWarning(string text)
    {
        Assert.True(new XSONObject(text).IsNull);
        Assert.Equal((ConsoleLevel.Warning, "improper XSON formatting:" + text), Assert.Single(log.Lines));
    }

    [Fact]
    public void HugeNumbersAndEndlessNestingFailTheParse()
    {
        // This number is beyond the largest long, 9223372036854775807, and must not wrap around.
        Assert.Throws<OverflowException>(() => new BSONObject("[12345678901234567890]"));
        // Nesting must end in an exception that can be caught, because a stack overflow would end
        // the whole test process.
        Assert.Throws<InvalidDataException>(() => new BSONObject(Nested(100_000)));
    }

    [Fact]
    public void RandomTextNeverBreaksTheScanner()
    {
        // A fixed seed makes a failure come back on the next run. There is no assertion: the test
        // passes if reading, copying and printing texts of 1 to 15 characters do not throw.
        var random = new Random(1);
        for (var round = 0; round < 20_000; round++)
            new BSONObject(random.GetString("{}[]\",:\\ a1", random.Next(1, 16))).Copy().Print(pretty: true);
    }

    [Fact]
    public void DepthLimitAndStrictnessApply()
    {
        const string Text = """{"a":{"b":1},"c":2}""";
        // At limit 0 the root keeps its members but inner containers come out empty; at -1 the
        // root itself is empty.
        Assert.Equal("""{"a":{},"c":2}""", BSONObject.Create(Text, maxDepth: 0).ToString());
        Assert.Equal("{}", BSONObject.Create(Text, maxDepth: -1).ToString());
        // With storeExcessLevels the part below the limit is kept as a BAKED node instead of being
        // dropped, and its content can still be reached in a copy.
        var baked = BSONObject.Create(Text, maxDepth: -1, storeExcessLevels: true);
        Assert.Equal(Tree.Type.BAKED, baked.At("a").type);
        Assert.Equal(1, baked.Copy().Num("a.b"));
        // Strict reading does not accept a bare number as the whole text.
        Assert.True(BSONObject.Create("12", strict: true).IsNull);
    }

    [Fact]
    public void PrettyAndStepWiseFormsAgree()
    {
        const string Pretty = "{\n\t\"a\":1,\n\t\"b\":[\n\t\t1,\n\t\t2\n\t],\n\t\"c\":{}\n}";
        var tree = new BSONObject(Pretty);
        Assert.Equal(Pretty, tree.ToString(pretty: true));
        Assert.Equal(Pretty, tree.PrintAsync(pretty: true).Last());
        // The steps must run to the end before the next check. After baking, the tree prints
        // compactly even when pretty is asked for.
        Assert.All(tree.BakeAsync().ToList(), Assert.Null);
        Assert.Equal("""{"a":1,"b":[1,2],"c":{}}""", tree.ToString(pretty: true));
    }

    [Fact]
    public void PrintingStopsAtTheDeepestLevel()
    {
        // The reader accepts more levels than the printer writes: of MAX_DEPTH + 2 levels the
        // innermost is left out, with one log line.
        Assert.Equal(Nested(Tree.MAX_DEPTH + 1), new BSONObject(Nested(Tree.MAX_DEPTH + 2)).ToString());
        Assert.Equal("reached max depth!", Assert.Single(log.Texts));
    }

    // The one-pass reader of printed text must give what the forgiving reader gives, which a depth limit below -1
    // (none) still asks for: on the shipped tables and texts, their printed forms, and those forms broken at random.
    [Fact]
    public void PrintedTextReadsInOnePassAsTheForgivingReaderReadsIt()
    {
        var texts = Directory
            .GetFiles(Path.Combine(Content.Folder, "tables"), "*.json", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Path.Combine(Content.Folder, "texts"), "*.json"))
            .Select(File.ReadAllText)
            .ToList();
        // The inner list is complete before AddRange starts, because texts cannot be enumerated
        // while it grows.
        texts.AddRange([.. texts.Select(text => new BSONObject(text).ToString())]);
        texts.AddRange(
            """{"a":"INFINITY","b":"NaN","c":"NEGINFINITY","d":-0,"e":007,"f":-}""",
            """{"a":1 2}""",
            """{"a":1}x""",
            """{"a":tru}""",
            """{"a":nulls}""",
            "[-12,3,-]",
            "[\uFEFF1\t,\r\n2]",
            "\"abc\"",
            "-42",
            Nested(Tree.MaxNesting),
            Nested(Tree.MaxNesting + 1)
        );
        var random = new Random(7);
        // This list is fixed before the loop adds to texts, so a broken text is not picked and
        // broken again.
        var printed = texts.Where(text => text.Length < 4000).ToList();
        for (var round = 0; round < 3000; round++)
        {
            var text = printed[random.Next(printed.Count)].ToList();
            for (var change = random.Next(1, 4); change > 0 && text.Count > 0; change--)
            {
                var at = random.Next(text.Count);
                // Each change drops or inserts one character. The 13 must match the length of the
                // string of candidates.
                if (random.Next(2) == 0)
                    text.RemoveAt(at);
                else
                    text.Insert(at, "{}[]\",:\\ -1.e"[random.Next(13)]);
            }
            texts.Add(new string([.. text]));
        }

        foreach (var text in texts)
        {
            // A failure counts as a result too: both ways must throw the same kind of exception or
            // give the same tree.
            var forgiving = Read(() => BSONObject.Create(text, maxDepth: -3));
            Assert.Equal(forgiving, Read(() => new BSONObject(text)));
            Assert.Equal(forgiving, Read(() => BSONObject.ParseQuietly(text)));
            Assert.Equal(
                Read(() => XSONObject.Create(text, maxDepth: -3).ToBSONObject()),
                Read(() => new XSONObject(text).ToBSONObject())
            );
        }
    }

    /// <summary>Every kind, value and key of a tree, or the exception that its reading threw.</summary>
    static string Read(Func<BSONObject> read)
    {
        try
        {
            return Describe(read());
        }
        catch (Exception error) when (error is OverflowException or InvalidDataException)
        {
            return error.GetType().Name;
        }
    }

    /// <summary>
    /// A child without a node is written as "-", so an emptied member differs from a null node,
    /// which Describe writes out in full.
    /// </summary>
    static string Describe(BSONObject node) =>
        $"{node.type}:{node.str}:{node.n}:{node.b}:{node.useInt}:{node.Count}("
        + string.Join(",", node.keys)
        + ")["
        + string.Join(",", node.list.Select(child => child is null ? "-" : Describe(child)))
        + "]";

    static string Nested(int levels) => new string('[', levels) + new string(']', levels);
}
