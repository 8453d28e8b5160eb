/*
 * Runs Database on real files in a test folder. The constructor fills a store, saves its sections
 * with plain copies and writes the account file; the tests then change, damage or delete files and
 * open another store on the same folder with NewStore or Restart. What a store asks of its
 * surroundings, such as getKeys or a login, is collected in asked. A change marks its section in
 * XSONObject's static write signals, and a save writes what is marked. Requested saves begin with
 * startDueSave and end on a worker, so tests wait for them.
 */
namespace Halvereth.Tests;

public sealed class DatabaseTests : StoreTest
{
    readonly Database d;

    public DatabaseTests()
    {
        d = NewStore();
        d.db = new XSONObject(Tree.Type.OBJECT) { path = XSONObject.RootPath };
        // Each section holds its own name, so that a mix-up between files would show after
        // loading.
        foreach (var name in Sections.All)
            d.replaceSection(name, new XSONObject { { "of", name } });
        d.playerInfo.Merge(
            new()
            {
                { "uuid", "u1" },
                { "username", "Ann" },
                { "password", "hunter2" },
                { "permKey", Key },
                { "serverTime", 77 },
            }
        );
        // Restart needs both: the section files, and the account file from which the store learns
        // whose keys to ask for.
        d.saveNow(withPlainCopies: true);
        d.writeAuthToFile();
        Nucleus.init();
    }

    [Fact]
    public void ASectionFileHoldsTheBytesThatOpenSslGives()
    {
        // The expected bytes come from another tool, which pins the file format itself: a round
        // trip through the store would also pass if writing and reading changed together.
        d.replaceSection("Buildings", new XSONObject("""{"a":1,"t":"é\n"}"""));
        d.writeToEncryptedFileThread("Buildings");
        // printf '{"a":1,"t":"é\\n"}' | openssl enc -aes-128-ecb -K 4142434445464748494a4b4c4d4e4f50 | base64
        Assert.Equal(
            "dZX9zXJTuTN5KtaLpnziJ6uRUOjAAtDpHv6N38OqmPU=\n"u8.ToArray(),
            File.ReadAllBytes(PathOf("Bui.bytes"))
        );
    }

    [Fact]
    public void ANewRunLoadsEverythingAndThenRewritesOnlyWhatChanges()
    {
        var next = Restart();
        Assert.Equal("""getKeys {"uuid":"u1","password":"hunter2"}""", Assert.Single(asked));
        Assert.Equal(d.db.ToString(), next.db.ToString());
        // The server time is restored from playerInfo, where the constructor put 77.
        Assert.Equal(77, next.serverTime);

        // With the files gone, those found after the save are exactly the ones that it wrote.
        foreach (var file in Directory.GetFiles(folder, "*.bytes"))
            File.Delete(file);
        // The two names differ in case alone but are separate sections. Both are changed, and only
        // the file of units is written.
        next.units.SetField("own", 3);
        next.Units.SetField("own", 3);
        next.saveNow();
        Assert.Equal([PathOf("un.bytes")], Directory.GetFiles(folder, "*.bytes"));
    }

    [Fact]
    public void AReplacedSectionIsMarkedForSaving()
    {
        // Clears the marks left by the constructor, so that those found below come from
        // replaceSection: one for the encrypted file and one for the plain copy.
        XSONObject.initWriteSignals();
        d.replaceSection("brotherhood", XSONObject.obj);

        Assert.Equal(
            ["brotherhoodSourceWritable", "brotherhoodWritable"],
            XSONObject.writeSignals!.Where(signal => signal.Value).Select(signal => signal.Key).Order()
        );
    }

    [Fact]
    public void ABurstOfSavesIsOneSaveOfTheMomentAtWhichItStarts()
    {
        for (var save = 1; save <= 10; save++)
        {
            d.bet.SetField("n", save);
            d.writeToEncryptedFile();
        }
        d.startDueSave();
        // Comes after the save has started and must not reach the file, which holds the 10 of the
        // moment of starting.
        d.bet.SetField("n", 0);
        Assert.True(SpinWait.SpinUntil(d.isSecDBFullySync, Patience.Limit));
        // Requests are numbered from 1, and one save settles all ten.
        Assert.True(d.hasSaveEnded(10));
        Assert.Equal(10, Restart().bet.Num("n"));

        d.bet.SetField("n", 11);
        // Naming a section queues a job instead, so the queue has to be run before the file is
        // there.
        d.writeToEncryptedFile("bet");
        RunQueuedJobs();
        Assert.Equal(11, Restart().bet.Num("n"));
    }

    [Fact]
    public void ARequestSeesASaveWithNothingToWriteEndInItsStepAndAWorkersSaveFromTheNext()
    {
        // Nothing is marked, so this save has no file to write and ends within the step that
        // starts it.
        var empty = d.writeToEncryptedFile();
        d.startDueSave();
        Assert.True(d.hasSaveEndedByStep(empty));

        d.bet.SetField("n", 1);
        var written = d.writeToEncryptedFile();
        d.startDueSave();
        Assert.True(SpinWait.SpinUntil(d.isSecDBFullySync, Patience.Limit));
        Assert.True(d.hasSaveEnded(written));
        // The worker has finished, but a request judges by the state of the last step; the next
        // startDueSave brings it up to date.
        Assert.False(d.hasSaveEndedByStep(written));

        d.startDueSave();
        Assert.True(d.hasSaveEndedByStep(written));
    }

    [Fact]
    public void ASaveThatEndsBetweenTwoFilesStillLoadsWholeAndIsCompletedByTheNext()
    {
        var (blocked, former) = (PathOf("be.bytes"), File.ReadAllBytes(PathOf("be.bytes")));
        File.Delete(blocked);
        // A folder in the place of be.bytes makes writing that file fail, which stops the save
        // partway.
        Directory.CreateDirectory(blocked);
        d.units.SetField("n", 1);
        d.bet.SetField("n", 1);
        d.saveNow();
        Assert.True(d.lastSaveFailed);
        Directory.Delete(blocked);
        // With its former content back, the file of bet is older than the save that broke off. The
        // restart must still find the new value, which the journal makes possible.
        File.WriteAllBytes(blocked, former);

        var next = Restart();
        next.items.SetField("n", 1);
        next.saveNow();

        // The journal is gone once a later save has completed the broken one.
        Assert.False(File.Exists(PathOf(SaveJournal.FileName)));
        var last = Restart();
        Assert.All([last.units, last.bet, last.items], section => Assert.Equal(1, section.Num("n")));
    }

    [Theory]
    [InlineData(Key, "auth.db/unusable")]
    [InlineData("", "")]
    public void AFailedWriteKeepsTheFormerFileAndIsRetried(string key, string subFolder)
    {
        var former = File.ReadAllBytes(PathOf("be.bytes"));
        d.bet.SetField("n", 1);
        (link.aeskey, FileIO.persistentPath) = (key, PathOf(subFolder));
        d.writeToEncryptedFileThread("bet");
        Assert.Single(log.Caught);
        Assert.Equal(former, File.ReadAllBytes(PathOf("be.bytes")));
        // The failure must give back the writer's flag, or the section could not be written again.
        Assert.True(d.isSecDBFullySync());

        (link.aeskey, FileIO.persistentPath) = (Key, folder);
        // Nothing is marked anew: the failed write has left the section marked, so the change
        // still gets out.
        d.writeToEncryptedFileThread("bet");
        Assert.Equal(1, Restart().bet.Num("n"));
    }

    /// <summary>
    /// The outcome depends on the account: with a username the store asks for a login, without one
    /// for the broken screen. The last row's text is the one from the OpenSSL test, so it opens
    /// with the key but holds Buildings data where playerInfo belongs.
    /// </summary>
    [Theory]
    [InlineData("Bui.bytes", "", "Ann", "login")]
    [InlineData("pi.bytes", "not Base64", "", "broken")]
    [InlineData("pi.bytes", "dZX9zXJTuTN5KtaLpnziJ6uRUOjAAtDpHv6N38OqmPU=", "Ann", "login")]
    public void ADamagedSectionHandsOverToALoginOrTheBrokenScreen(
        string file,
        string content,
        string name,
        string outcome
    )
    {
        d.playerInfo.SetField("username", name);
        // The name is read back from the account file, so that has to be written again after the
        // change.
        d.writeAuthToFile();
        File.WriteAllText(PathOf(file), content);
        Assert.True(Restart().db == null);
        Assert.Equal(outcome, asked[^1]);
    }

    [Fact]
    public void NoFileHoldsASecretInTheClearYetThePlainCopiesLoad()
    {
        // Covers the plain copies as well, since the constructor saved with them.
        foreach (var text in Directory.GetFiles(folder).Select(File.ReadAllText))
            Assert.False(text.Contains("hunter2") || text.Contains(Key));

        File.WriteAllText(PathOf("be.json"), """{"edited":true}""");
        var next = Restart();
        // Loads the plain copies over what was restored, which brings in the edit. The password
        // and key must survive this, although those copies do not show them.
        next.initFromDBFile();
        Assert.True(next.bet.Flag("edited"));
        Assert.Equal(("hunter2", Key), (next.password, next.playerInfo.Text("permKey")));
    }

    [Fact]
    public void AnOlderAccountFileIsReadAndThenProtected()
    {
        File.WriteAllText(PathOf("auth.db"), """{"uuid":"u2","username":"Bo","password":"clear"}""");
        Assert.True(NewStore().initFromEncryptedFile());
        // Reading alone is enough to have the file rewritten with the password protected; the next
        // store then proves that it can still be opened.
        Assert.DoesNotContain("clear", File.ReadAllText(PathOf("auth.db")));
        var next = NewStore();
        Assert.True(next.readAuthFromFile());
        Assert.Equal(("u2", "Bo", "clear"), (next.uuid, next.username, next.password));
    }

    /// <summary>
    /// In order: an empty file, JSON that is no account and holds a number too large for a long, an
    /// account without a username, a protected password that cannot be opened, and garbled text.
    /// </summary>
    public static TheoryData<string> UnusableAccountFiles =>
        [
            "",
            "[99999999999999999999]",
            """{"uuid":"u","password":"p"}""",
            """{"uuid":"u","username":"n","protectedPassword":"AAAA"}""",
            "\u0001\u00ff\u0017 garbled",
        ];

    /// <summary>
    /// The end of the name varies, hence the pattern. The contents are returned, so a test can
    /// check both that one file was kept and that it is the bad one.
    /// </summary>
    static string[] SetAside(string folder, string name) =>
        Directory.GetFiles(folder, name + ".unreadable-*").Select(File.ReadAllText).ToArray();

    [Theory]
    [MemberData(nameof(UnusableAccountFiles))]
    public void AnUnusableAccountFileIsSetAsideAndItsCopyServes(string content)
    {
        // After the repair auth.db must equal this text again, taken from its copy.
        var sound = File.ReadAllText(PathOf("auth.db"));
        File.WriteAllText(PathOf("auth.db"), content);

        var next = NewStore();
        Assert.True(next.initFromEncryptedFile());

        Assert.Equal(("u1", "Ann", "hunter2"), (next.uuid, next.username, next.password));
        Assert.Equal("""getKeys {"uuid":"u1","password":"hunter2"}""", Assert.Single(asked));
        Assert.Equal(sound, File.ReadAllText(PathOf("auth.db")));
        Assert.Equal([content], SetAside(folder, "auth.db"));
        Assert.Equal("FileRestoredFromCopy", next.accountNotice?.Key);
    }

    [Theory]
    [MemberData(nameof(UnusableAccountFiles))]
    public void WithBothAccountFilesUnusableStartUpAsksForNothingAndSaysSo(string content)
    {
        File.WriteAllText(PathOf("auth.db"), content);
        File.WriteAllText(PathOf(Database.AuthCopyFileName), content);

        var next = NewStore();
        Assert.False(next.initFromEncryptedFile());

        Assert.Empty(asked);
        Assert.Equal("AccountFilesLost", next.accountNotice?.Key);
        // Both files were moved aside, so a later start finds no account instead of failing on
        // them again.
        Assert.False(Database.hasAuthFile());
        Assert.Equal([content], SetAside(folder, "auth.db"));
        Assert.Equal([content], SetAside(folder, Database.AuthCopyFileName));
    }

    [Fact]
    public void AnAccountFileFromBeforeTheCopiesGetsOneAndALostKeyIsSaid()
    {
        File.Delete(PathOf(Database.AuthCopyFileName));
        Assert.True(NewStore().initFromEncryptedFile());
        Assert.Equal(File.ReadAllText(PathOf("auth.db")), File.ReadAllText(PathOf(Database.AuthCopyFileName)));

        File.Delete(PathOf("auth.db"));
        // The copy alone counts as an account file. A missing auth.db is restored without a
        // notice, while an unusable one is announced.
        Assert.True(Database.hasAuthFile());
        var restored = NewStore();
        Assert.True(restored.initFromEncryptedFile());
        Assert.True(File.Exists(PathOf("auth.db")));
        Assert.Null(restored.accountNotice);

        // The key and its copy both gone: the account's password cannot be opened any more.
        File.Delete(PathOf("key"));
        File.Delete(PathOf("key.copy"));
        var next = NewStore();
        Assert.False(next.initFromEncryptedFile());
        Assert.Equal("AccountFilesLost", next.accountNotice?.Key);
    }

    static void RunQueuedJobs()
    {
        // Goes on until the queue is idle, so jobs that take several updates are finished too.
        while (!Nucleus.isIdle())
            Nucleus.update();
    }

    [Fact]
    public void TheBookkeepingTableNamesEachSectionsFilesWithTheirFlagsFree()
    {
        // 28 sections with four entries each: two file names and two flags, for the encrypted file
        // and for the plain copy.
        Assert.Equal(28 * 4, d.hashTable.Count);
        Assert.Equal("Bui.bytes", d.hashTable["BuildingsFilename"]);
        Assert.Equal("bu.bytes", d.hashTable["buildingsFilename"]);
        Assert.Equal("pi.json", d.hashTable["playerInfoSourcename"]);
        Assert.All(
            Sections.All,
            name => Assert.Equal([false, false], [d.hashTable[name + "Lock"], d.hashTable[name + "SourceLock"]])
        );
    }

    [Fact]
    public void AWriterThatFindsItsFlagTakenWritesNothingAndLeavesTheSectionMarked()
    {
        using var log = new CapturedLog();
        d.units.SetField("own", 9);
        // Stands in for another writer that is busy with the section.
        d.hashTable["unitsLock"] = true;
        d.writeToEncryptedFileThread("units");
        Assert.False(d.isSecDBFullySync());
        Assert.Contains("writeToEncryptedFileThread 无法获取写入锁 units", log.Texts);
        // The mark has to outlast the refused write, because the second call finds its work by it.
        Assert.True(XSONObject.writeSignals!["unitsWritable"]);

        d.hashTable["unitsLock"] = false;
        d.writeToEncryptedFileThread("units");
        Assert.False(XSONObject.writeSignals!["unitsWritable"]);
        Assert.True(d.isSecDBFullySync());
    }

    /// <summary>
    /// Loads nothing yet; the test itself serves as the surroundings that the store is given.
    /// </summary>
    Database NewStore()
    {
        var store = new Database();
        store.init(this);
        return store;
    }

    Database Restart()
    {
        // Loading has two steps, and the second may follow only when the first has succeeded.
        var next = NewStore();
        Assert.True(next.initFromEncryptedFile());
        next.continueInitFromEncryptedFile();
        return next;
    }
}
