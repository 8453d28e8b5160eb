/*
 * Checks which changes to an XSONObject tree mark a section of the database as needing to be
 * saved. A tree whose root has the path "$" is the database; a change in it is traced by path to
 * its top section, which raises that section's Writable and SourceWritable signals. The signals,
 * the key cache and the listener are static, so tests call initWriteSignals just before the change
 * they measure and read the outcome through Raised. The last test swaps the listener to show that
 * a server's own trees stay out of this.
 */
using System.Collections.Concurrent;

namespace Halvereth.Tests;

public sealed class WriteSignalTests
{
    /// <summary>
    /// The path makes this tree the database. "units" and "Units" differ only in case, yet the
    /// first is saved and the second is a table that raises nothing.
    /// </summary>
    readonly XSONObject db = new("""{"units":{"n":1,"l":[{"x":1}]},"Units":{"n":1},"citiesCache":{}}""") { path = "$" };

    /// <summary>
    /// Sorted by ordinal so the text does not depend on the table's order; "unitsSourceWritable"
    /// comes before "unitsWritable".
    /// </summary>
    static string Raised =>
        string.Join(
            ' ',
            XSONObject
                .writeSignals!.Where(signal => signal.Value)
                .Select(signal => signal.Key)
                .Order(StringComparer.Ordinal)
        );

    [Fact]
    public void ChangesInsideASectionRaiseItsTwoSignals()
    {
        // All changes work on the same tree in turn, so the order matters: the list item is edited
        // before it is removed, and Clear comes last.
        Action<XSONObject>[] changes =
        [
            units => units.Inc("n", 1),
            units => units.AddField("n", 5),
            units => units.At("n").b = true,
            units => units.At("l").Items.First().SetField("x", 2),
            units => units.At("l").RemoveAt(0),
            units => units.RemoveField("n"),
            units => units.Clear(),
        ];
        foreach (var change in changes)
        {
            XSONObject.initWriteSignals();
            change(db.At("units"));
            Assert.Equal("unitsSourceWritable unitsWritable", Raised);
        }
    }

    [Fact]
    public void TablesTheCityCacheTheRootAndCopiesRaiseNothingUnlessForced()
    {
        XSONObject.initWriteSignals();
        db.Inc("Units.n", 1);
        db.At("citiesCache").SetField("a", 1);
        // Reached through the indexer, the list item raises nothing, although the same edit
        // through At and Items does in the test above.
        db["units"]?["l"]?[0]?.SetField("x", 2);
        db.At("units").Copy().SetField("n", 2);
        db.At("units").deepClone();
        db.SetField("units", XSONObject.obj);
        Assert.Equal("", Raised);

        XSONObject.setWritable("$.Units.n", true);
        // Forcing raised both signals of the table; this lowers only the Writable one, so the
        // Source one remains.
        XSONObject.resetWritable("$.Units.n");
        Assert.Equal("UnitsSourceWritable", Raised);
    }

    [Fact]
    public void ASubtreeThatWasReadBeforeItJoinedTheDatabaseIsStillSaved()
    {
        var reply = new XSONObject
        {
            {
                "inner",
                new XSONObject { { "n", 1 } }
            },
        };
        db.At("units").SetField("reply", reply);
        // Joining the reply has itself raised the signals, so they are cleared to measure the
        // deeper change alone.
        XSONObject.initWriteSignals();
        db.Inc("units.reply.inner.n", 1);
        Assert.Contains("unitsWritable", Raised);
    }

    [Theory]
    [InlineData("$.playerInfo.king.slotData", "playerInfo")]
    [InlineData("$.playerInfo", "playerInfo")]
    [InlineData("citiesCache", "citiesCache")]
    [InlineData("$", "$")]
    [InlineData("", "")]
    [InlineData(".playerInfo", "")]
    [InlineData("$.$.units.n", "units")]
    public void APathBelongsToTheSectionAtItsTop(string path, string key)
    {
        // The second call below is answered with the path already in keyCache, so both the
        // worked-out and the remembered key are compared.
        Assert.Equal(key, XSONObject.getKey(path));
        Assert.Equal(key, XSONObject.keyCache[path]);
        Assert.Equal(key, XSONObject.getKey(path));
    }

    [Fact]
    public void MakingTheTableAnewClearsEverySignalAndSaysSo()
    {
        using var log = new CapturedLog();
        XSONObject.setAllWritable();
        XSONObject.resetAllWritable();
        // The table has two signals for each of 28 sections, 56 in all. resetAllWritable lowers
        // the Writable half and leaves the Source half up.
        Assert.Equal(28, XSONObject.writeSignals!.Count(signal => signal.Value));
        Assert.All(
            XSONObject.writeSignals!.Where(signal => signal.Value),
            signal => Assert.EndsWith("SourceWritable", signal.Key)
        );

        XSONObject.initWriteSignals();
        Assert.Equal(56, XSONObject.writeSignals!.Count);
        Assert.Equal("", Raised);
        Assert.Contains("!!! writeSignals is now Synchronized ", log.Texts);

        // An unknown section is only reported in the log, not thrown.
        XSONObject.resetWritable("$.nowhere.x");
        XSONObject.resetSourceWritable("nowhere");
        Assert.Equal(
            ["resetWritable key 不存在 nowhere", "resetSourceWritable key 不存在 nowhere"],
            log.Texts.TakeLast(2)
        );
    }

    [Fact]
    public void TheServersTreesTellTheClientsStoreNothing()
    {
        var heard = new HeardChanges(XSONObject.changeListener!);
        XSONObject.changeListener = heard;
        try
        {
            using var server = new ServerFixture(configure: options => options with { Seed = 5 });
            var (ada, bob) = (server.NewSoldier("Ada", population: 300), server.NewSoldier("Bob", population: 40));
            // Cleared after the soldiers are made, so only the attack and the heartbeat are
            // measured.
            XSONObject.initWriteSignals();
            Assert.True(ada.Attack(bob.Uuid).At("battleFinale").HasField("urid"));
            bob.Heartbeat();

            // Proves that nodes really were made during the fight, without which the empty list of
            // paths would mean little.
            Assert.True(heard.Made > 0);
            Assert.Empty(heard.Paths);
            Assert.Equal("", Raised);

            // A change to the database is still heard, so the silence above is not due to a deaf
            // listener.
            db.At("units").Inc("n", 1);
            Assert.Equal(["$.units.n"], heard.Paths);
        }
        finally
        {
            // The listener is static, so the former one must return even when an assertion fails.
            XSONObject.changeListener = heard.Store;
        }
    }

    /// <summary>
    /// Counts and records what it hears, then passes it on to the real store so that signals still
    /// work. Its counter and queue can take calls from several threads.
    /// </summary>
    sealed class HeardChanges(XSONObject.IChangeListener store) : XSONObject.IChangeListener
    {
        public readonly XSONObject.IChangeListener Store = store;
        public readonly ConcurrentQueue<string> Paths = new();
        public int Made;

        public void NodeMade()
        {
            Interlocked.Increment(ref Made);
            Store.NodeMade();
        }

        public void Changed(string path)
        {
            Paths.Enqueue(path);
            Store.Changed(path);
        }
    }
}
