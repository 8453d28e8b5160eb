/*
 * Follows the client's map files from fetching through the MD5 check to decoding. The constructor
 * gives each name in FileIO.files the same encrypted bytes and matching hash, so a test spoils one
 * thing and watches the effect. A start runs in a fixed order: request what is missing, store the
 * downloads, check hashes in passes, then load and decode. The test class is FileIO's owner, so
 * requests end up in the inherited asked list. Path, key, hash table and exitCtl are static, so
 * each test sets what it relies on and Dispose lowers exitCtl again.
 */
namespace Halvereth.Tests;

public sealed class MapFileTests : StoreTest
{
    // printf '{"x":{"na":"Zürich"}}' | gzip -n | openssl enc -aes-128-ecb -K 4142434445464748494a4b4c4d4e4f50
    static readonly byte[] Good = Convert.FromBase64String(
        "lyWgIQ7pBYKKOjBVx3Lpvfun22wbl5KqsnbXPctuhS1+GNcJuYbdfN1Av1qpA8nf"
    );
    /// <summary>
    /// The comparison is sensitive to case: the third-pass test makes every match fail just by
    /// upper-casing this.
    /// </summary>
    const string GoodMD5 = "36e9a845d5c9db2d040c1662964888ea";

    readonly FileIO fio = new();

    public MapFileTests()
    {
        fio.init(this);
        // Must be the key that encrypted Good, whose hex form 41 to 50 spells the letters A to P.
        FileIO.key = Key;
        foreach (var name in FileIO.files)
        {
            FileIO.hashTable[name + "MD5"] = GoodMD5;
            File.WriteAllBytes(PathOf(name + ".bytes"), Good);
        }
    }

    [Fact]
    public void MissingAndDamagedFilesAreFetchedAndThenDecoded()
    {
        File.Delete(PathOf("citiesHash.bytes"));
        File.WriteAllText(PathOf("countriesHash.bytes"), "damaged");
        RequestMissing();
        Assert.False(fio.fileExistCheck());
        Assert.True(fio.storeDownload("citiesHash", Good));

        // The damaged file exists, so only this hash check finds it and asks for it; citiesHash
        // was already asked for as missing.
        fio.fileMD5Check();
        Assert.False(fio.fileMD5PassCheck());
        Assert.Equal(["citiesHash", "countriesHash"], asked);
        fio.storeDownload("countriesHash", Good);
        // Storing a good copy does not pass the check by itself. The owner is asked to repeat it,
        // and only the next fileMD5Check lets the pass succeed.
        Assert.False(fio.fileMD5PassCheck());
        Assert.Equal("repeat", asked[^1]);
        fio.fileMD5Check();
        Assert.True(fio.fileMD5PassCheck());

        LoadAll();
        Assert.True(fio.checkFileLoading());
        Assert.Equal("Zürich", fio.tree("countriesHash").Text("x.na"));
        Assert.False(FileIO.exitCtl);
    }

    [Fact]
    public void AFileThatNeverMatchesStopsStartUpAtTheThirdPass()
    {
        FileIO.hashTable["citiesHashMD5"] = GoodMD5.ToUpperInvariant();
        for (var pass = 1; pass < FileIO.maxRetry; pass++)
        {
            fio.fileMD5Check();
            fio.storeDownload("citiesHash", Good);
            Assert.False(FileIO.exitCtl);
        }
        // The two earlier passes each asked for the file once; this last one raises exitCtl and
        // asks for nothing.
        fio.fileMD5Check();
        Assert.True(FileIO.exitCtl);
        Assert.Equal(["citiesHash", "citiesHash"], asked);
    }

    [Fact]
    public void AFileThatDoesNotDecodeIsNotLoaded()
    {
        FileIO.key = "PONMLKJIHGFEDCBA";
        // The hash does not depend on the key, so the files pass here and fail only when decoded.
        fio.fileMD5Check();
        LoadAll();
        Assert.False(fio.checkFileLoading());
        Assert.True(FileIO.exitCtl);
        // Only a decoded file lets its held bytes go; a second load of a decoded one finds none.
        Assert.All(FileIO.files, name => Assert.Equal(Good, FileIO.hashTable[name + "Bytes"]));

        FileIO.key = Key;
        Assert.NotEmpty(fio.loadFile("citiesHash"));
        Assert.Equal("", fio.loadFile("citiesHash"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("pi")]
    public void OnlyWhatWasAskedForIsWritten(string name)
    {
        // With the data folder one level down, "../outside" would land in the outer folder, which
        // the recursive listing covers.
        FileIO.persistentPath = Directory.CreateDirectory(PathOf("inner")).FullName;
        var before = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
        RequestMissing();
        Assert.False(fio.storeDownload(name, Good));
        Assert.Equal(before, Directory.GetFiles(folder, "*", SearchOption.AllDirectories));
        Assert.True(FileIO.exitCtl);
        Assert.Throws<ArgumentException>(() => fio.requestFile("a/../../b"));
    }

    [Theory]
    [InlineData("songmp3", false)]
    [InlineData("citiesHash", true)]
    public void ADownloadThatCannotBeWrittenStopsStartUpOnlyForAMapFile(string name, bool stops)
    {
        // This path runs through an existing file, so no folder can be made there and the write
        // must fail.
        FileIO.persistentPath = PathOf("citiesHash.bytes/unusable");
        fio.requestFile(name);
        Assert.False(fio.storeDownload(name, Good));
        Assert.Equal(stops, FileIO.exitCtl);
    }

    void RequestMissing()
    {
        fio.ResourcesToPersistentPath();
        fio.checkFileNeedUpdate();
    }

    void LoadAll()
    {
        foreach (var name in FileIO.files)
            fio.loadFileThread(name);
    }
}
