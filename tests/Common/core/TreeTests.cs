/*
 * Checks how the BSONObject and XSONObject trees behave when they are built, searched, changed,
 * merged, cloned and shared between threads. Tests mostly build a small tree, change it, and
 * compare its printed text, so a wrong place, kind or value shows up. Where printing would hide a
 * state, such as an emptied member, they ask the tree directly. Cases in which the tree complains
 * but goes on read the complaint from the captured log.
 */
namespace Halvereth.Tests;

public sealed class TreeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the log holds the lines of one case and
    /// Assert.Single can count them.
    /// </summary>
    readonly CapturedLog log = new();

    public void Dispose() => log.Dispose();

    [Fact]
    public void MembersKeepTheirPlaceAndAddingNeverReplaces()
    {
        var tree = new BSONObject
        {
            { "a", 1 },
            { "b", "x" },
            { "c", true },
            { "d", 2.5 },
        };
        // Adding under a taken key keeps the old value, so "a" stays 1, while setting "b" replaces
        // the value and keeps its place.
        tree.AddField("a", 5);
        tree.SetField("b", new BSONObject { 1, "y" });
        // The key stays with no node behind it: HasField finds it, GetField gives null and
        // printing leaves it out.
        tree["c"] = null;
        tree.SetField("e", 0);
        Assert.Equal("""{"a":1,"b":[1,"y"],"d":2,"e":0}""", tree.ToString());
        Assert.True(tree.HasField("c"));
        Assert.Null(tree.GetField("c"));
    }

    [Theory]
    [InlineData("a", true, "1")]
    [InlineData("c", true, "(none)")]
    [InlineData("z", false, "")]
    public void TheCallbackLookupAnswersEveryPresentKeyEvenAnEmptiedOne(string key, bool answered, string seen)
    {
        var tree = new BSONObject { { "a", 1 }, { "c", true } };
        tree["c"] = null;
        string? got = null,
            missing = null;
        tree.GetField(key, child => got = child?.ToString() ?? "(none)", name => missing = name);
        Assert.Equal(answered ? seen : null, got);
        Assert.Equal(answered ? null : key, missing);

        // Without a callback for the child, even a present key counts as missing.
        tree.GetField(key, null, name => missing = name);
        Assert.Equal(key, missing);
        // An array has no names, so "0" is not taken as an index.
        new BSONObject { "a" }.GetField("0", _ => got = "array", name => missing = "array " + name);
        Assert.Equal("array 0", missing);
    }

    [Fact]
    public void ContainersChangeKindWithoutLosingChildren()
    {
        var tree = new BSONObject { "x", "y" };
        // A named member turns the array into an object, whose older children get their indexes as
        // keys. Adding without a name turns it back and drops the keys.
        tree.AddField("k", 1);
        Assert.Equal("""{"0":"x","1":"y","k":1}""", tree.ToString());
        tree.Add(2);
        Assert.Equal("""["x","y",1,2]""", tree.ToString());
        Assert.Null(tree.GetField("k"));
        Assert.Null(tree[4]);
        Assert.Equal(-1, new BSONObject(0).Count);
    }

    [Fact]
    public void NullNodesEqualNullAndEqualsComparesText()
    {
        BSONObject none = new(),
            one = new(1);
        Assert.True(one.Equals(new BSONObject(1)) && none.Equals(new BSONObject()));
        Assert.False(none.Equals((object)new BSONObject()));
        // Equality goes by printed text, so the order of members matters.
        Assert.False(new BSONObject("""{"a":1,"b":2}""").Equals(new BSONObject("""{"b":2,"a":1}""")));
        // The operators compare references, apart from a null node, which equals null and counts
        // as false.
        Assert.True(none == null && !none && one != null && one != new BSONObject(1));
    }

    [Fact]
    public void RemovalTakesTheRightNodeAmongEqualOnes()
    {
        var tree = new XSONObject("""{"a":1,"n":null,"b":1,"list":["a","b","b"]}""");
        var first = tree.At("a");
        // "a" and "b" both hold 1, so a removal that searched by value would take "a" instead.
        tree.RemoveField("b");
        tree.RemoveField("n");
        tree.At("list").Remove("b");
        tree.At("list").Remove("c");
        Assert.Same(first, tree.At("a"));
        Assert.Equal("""{"a":1,"list":["a","b"]}""", tree.ToString());
        Assert.Equal("Remove(XSONObject obj)  failed\"c\"", Assert.Single(log.Texts));
    }

    [Fact]
    public void WideObjectsStayRightThroughChanges()
    {
        // The key k7 occurs twice. The first one answers with 7, and once it is removed the second
        // answers with -1. The removal also moves k49 from place 49 to 48, which a lookup by
        // remembered places would miss.
        var tree = new BSONObject(
            "{" + string.Concat(Enumerable.Range(0, 50).Select(n => $"\"k{n}\":{n},")) + "\"k7\":-1}"
        );
        Assert.Equal(7, tree.Num("k7"));
        tree.RemoveField("k7");
        tree.SetField("new", 99);
        Assert.Equal([-1, 49, 99], new[] { tree.Num("k7"), tree.Num("k49"), tree.Num("new") });
    }

    /// <summary>
    /// Objects merge by key, and there a value of another kind replaces the old one. Arrays merge
    /// by place: a longer right side changes nothing, and a value of another kind is passed over,
    /// so 2 survives true.
    /// </summary>
    [Theory]
    [InlineData(
        """{"a":{"x":1},"b":1}""",
        """{"a":{"y":2},"b":"s","c":[]}""",
        """{"a":{"x":1,"y":2},"b":"s","c":[]}"""
    )]
    [InlineData("[1,2]", "[5,6,7]", "[1,2]")]
    [InlineData("[1,2,[3]]", "[5,true,[4]]", "[5,2,[4]]")]
    [InlineData("null", """{"a":1}""", """{"a":1}""")]
    public void Merging(string left, string right, string merged)
    {
        var tree = new BSONObject(left);
        tree.Merge(new BSONObject(right));
        Assert.Equal(merged, tree.ToString());
    }

    [Fact]
    public void CheckedAccessorsFollowPathsAndNameWhatIsMissing()
    {
        var db = new XSONObject("""{"p":{"l":[{"n":3}],"a.b":"dotted","none":null}}""") { path = "$" };
        // 3 - 5 would be -2; the number stops at 0 and the log gets the old value and the step.
        db.Inc("p.l.0.n", -5);
        Assert.Equal(0, db.Num("p.l.0.n"));
        Assert.Equal("IncNumber 出现负数 原始值 3 增量 -5", log.Texts.Last());
        // A key that itself contains a dot is still found by a dotted path.
        Assert.Equal("dotted", db.Text("p.a.b"));
        Assert.Equal([7, 7], new[] { db.NumOr("p.none", 7), db.NumOr("p.l.1.n", 7) });
        Assert.Contains("$.p.l.0.m", Assert.Throws<KeyNotFoundException>(() => db.At("p").Num("l.0.m")).Message);
    }

    [Fact]
    public void DeepCloneKeepsShapeAndPathsAndSharesNothing()
    {
        var shared = new XSONObject { { "n", 1 } };
        var tree = new XSONObject
        {
            { "a", shared },
            { "b", shared },
            {
                "l",
                new XSONObject { XSONObject.nullJO }
            },
        };
        // One node sits under both "a" and "b". The clone keeps that sharing within itself, so
        // raising a.n also raises its b.n to 2, while the source stays at 1.
        var clone = tree.deepClone();
        clone.Inc("a.n", 1);
        Assert.Equal([2, 1], new[] { clone.Num("b.n"), tree.Num("b.n") });
        Assert.Equal(shared.path, clone.At("a").path);
        Assert.Equal(1, clone.At("l").Count);
        Assert.Null(XSONObject.binaryToObject(tree.toBinary()[..^3]));
    }

    [Fact]
    public void CopyingDoesNotLetAQuoteAddMembers()
    {
        // If the quotes in this name were copied unescaped through text, they would end the string
        // and start a second member, "gem".
        var copy = new BSONObject { { "name", "x\",\"gem\":\"9" } }.ToXSONObject();
        Assert.Equal(["name"], copy.keys);
    }

    [Fact]
    public async Task ATreeCanBePrintedAndWalkedWhileAnotherThreadChangesIt()
    {
        var tree = new XSONObject { { "count", 0 } };
        var writers = Task.WhenAll(Enumerable.Range(0, 2).Select(_ => Task.Run(Churn)));
        do
        {
            // Skip(1) passes over "count", which comes first and is not removed. The other members
            // must have a number that matches their key, in the live tree as well as in its clone
            // and its reread text.
            foreach (var view in new[] { tree, tree.deepClone(), new XSONObject(tree.ToString()) })
                Assert.All(view.Members.Skip(1), member => Assert.Equal($"k{member.Value.n}", member.Key));
        } while (!writers.IsCompleted);
        // Awaiting rethrows whatever a writer threw. Two writers of 20,000 steps must then give
        // 40,000, so a lost increment shows.
        await writers;
        Assert.Equal(40_000, tree.Num("count"));

        void Churn()
        {
            for (var step = 0; step < 20_000; step++)
            {
                tree.SetField($"k{step % 40}", step % 40);
                tree.RemoveField($"k{(step + 20) % 40}");
                tree.Inc("count", 1);
            }
        }
    }
}
