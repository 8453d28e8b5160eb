/*
 * Checks what the platform layer keeps on disk (atomically written files, preferences, analytics
 * records and the key that protects secrets) and which links it opens. Each test works in a
 * temporary folder that Dispose deletes. A restart is played by building a second object over the
 * same path, so whatever it knows must come from the file.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Halvereth.Tests;

public sealed class PlatformTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so fixed names such as "key"
    /// never meet a file from another case.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("halvereth-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AWriteThatFailsLeavesTheFormerFileWholeAndNothingBesideIt()
    {
        var path = Path.Combine(folder, "file");
        AtomicFile.WriteAllText(path, "former");

        Assert.Throws<IOException>(() =>
            AtomicFile.Write(
                path,
                stream =>
                {
                    // Part of the new content is written before the failure. The exception must
                    // still reach the caller, the old text must remain, and no temporary file may
                    // stay in the folder.
                    stream.Write("half"u8);
                    throw new IOException("disk full");
                }
            )
        );

        Assert.Equal("former", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(folder));
    }

    [Fact]
    public void PreferencesSurviveARestartAndADamagedFileCountsAsEmpty()
    {
        // No flush stands between the two objects, so Set must have stored the value by the time
        // it returns.
        new DesktopPlatform(folder).Preferences.Set("Mute", 1);
        Assert.Equal(1, new DesktopPlatform(folder).Preferences.GetInt("Mute"));

        // The cases are a text cut short, an array as root, a number in place of a text, a null
        // root, an empty file and an escape for half a surrogate pair. Each must read as no
        // preferences, without an exception.
        foreach (
            var damaged in (string[])
                ["{\"Mute\": ", "[\"Mute\"]", "{\"Mute\": 1}", "null", "", "{\"Mute\": \"\\uD800\"}"]
        )
        {
            File.WriteAllText(Path.Combine(folder, "preferences.json"), damaged);
            Assert.False(new DesktopPlatform(folder).Preferences.Has("Mute"));
        }
    }

    [Fact]
    public void ThePreferencesFileIsTheTextThatTheSerializerWouldWrite()
    {
        // The values hold quotes, a backslash, a line break, non-ASCII letters and signs such as <
        // and & that the serializer escapes by default. The empty value must be kept as a member.
        var values = new Dictionary<string, string>
        {
            ["language"] = "AR",
            ["name"] = "\"Свет\" <b> & 光 \\ +\n",
            ["key"] = "",
        };
        var path = Path.Combine(folder, "preferences.json");
        var preferences = new FilePreferences(path);
        foreach (var (key, value) in values)
            preferences.Set(key, value);

        Assert.Equal(
            JsonSerializer.Serialize(values, new JsonSerializerOptions { WriteIndented = true }),
            File.ReadAllText(path)
        );
        Assert.Equal(values["name"], new FilePreferences(path).GetText("name"));
    }

    [Fact]
    public void AnAnalyticsRecordIsTheLineThatTheSerializerWouldWrite()
    {
        var time = new DateTimeOffset(2026, 3, 1, 12, 30, 5, 250, TimeSpan.Zero);
        // The long is 2^53 + 1, which a double cannot hold: a writer that went through double
        // would end it in 992 instead of 993.
        var fields = new Dictionary<string, object?>
        {
            ["text"] = "\"Свет\" <b> & 光",
            ["long"] = 9_007_199_254_740_993L,
            ["int"] = -3,
            ["flag"] = true,
            ["none"] = null,
            ["double"] = 0.1,
            ["float"] = 2.5f,
            ["list"] = new[] { 1, 2 },
        };

        // The order of the members in the anonymous object fixes their order in the line: time,
        // kind, fields.
        Assert.Equal(
            JsonSerializer.Serialize(
                new
                {
                    time,
                    kind = "event",
                    fields,
                }
            ),
            FileAnalytics.Line(time, "event", fields)
        );
    }

    /// <summary>The records are written by a worker, so their order and a failure must come through it.</summary>
    [Fact]
    public void AnalyticsRecordsReachTheirFileInTheOrderMadeAndAFailedOneIsReported()
    {
        var analytics = new FileAnalytics(Path.Combine(folder, "analytics"), TimeProvider.System);
        for (var n = 0; n < 50; n++)
            analytics.Record("hits", "event", new Dictionary<string, object?> { ["n"] = n });
        // Flush waits for the worker; without it the file could be read before all fifty lines are
        // there.
        analytics.Flush();
        var lines = File.ReadAllLines(Path.Combine(folder, "analytics", "hits.jsonl"));
        Assert.Equal(
            Enumerable.Range(0, 50),
            lines.Select(line => JsonDocument.Parse(line).RootElement.GetProperty("fields").GetProperty("n").GetInt32())
        );

        var blocked = Path.Combine(folder, "blocked");
        // A file under the folder's name keeps the worker from making the folder, so the first
        // record fails.
        File.WriteAllText(blocked, "a file where the folder should be");
        var failing = new FileAnalytics(blocked, TimeProvider.System);
        failing.Record("hits", "event", new Dictionary<string, object?>());
        // Flush does not throw here. The failure is held back and comes out of the next Record
        // call.
        failing.Flush();
        // Once the folder can be made again, the record that brings the report is written all the same.
        File.Delete(blocked);
        Assert.Throws<IOException>(() =>
            failing.Record("hits", "event", new Dictionary<string, object?> { ["n"] = 50 })
        );
        failing.Flush();
        Assert.Single(File.ReadAllLines(Path.Combine(blocked, "hits.jsonl")), line => line.Contains("\"n\":50"));
    }

    [Fact]
    public void ASecretOpensOnlyWholeAndUnderItsOwnOwnerOnlyKey()
    {
        var keyFile = Path.Combine(folder, "key");
        // The first Protect also brings the key file into being, and the next store reads it.
        var stored = new FileKeyStore(keyFile).Protect("пароль");

        var restarted = new FileKeyStore(keyFile);
        Assert.Equal("пароль", restarted.Unprotect(stored));
        // Four characters are one whole Base64 group, so the shortened text still decodes and has
        // to be refused for its content. "AAAA" decodes too but is far too short, and the last
        // text does not decode at all.
        Assert.All([stored[..^4], "AAAA", "not Base64"], damaged => Assert.Null(restarted.Unprotect(damaged)));
        // A store on another path has a key of its own, so it gets null and not a wrong text.
        Assert.Null(new FileKeyStore(Path.Combine(folder, "other")).Unprotect(stored));
        // File.GetUnixFileMode is not supported on Windows, so the check for owner-only access
        // runs elsewhere.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(32)]
    public void ADamagedKeyFileCostsNoSecretWhileItsCopyHoldsTheKey(int length)
    {
        var keyFile = Path.Combine(folder, "key");
        var stored = new FileKeyStore(keyFile).Protect("пароль");
        // Random bytes replace the key at each length, and length 0 leaves an empty file.
        var damaged = RandomNumberGenerator.GetBytes(length);
        File.WriteAllBytes(keyFile, damaged);

        var restarted = new FileKeyStore(keyFile);
        Assert.Equal("пароль", restarted.Unprotect(stored));

        // Recovery has to leave three things: the damaged bytes kept aside, the key file rewritten
        // from the copy, and a secret that a further store can open.
        Assert.Equal(keyFile, restarted.SetAsideKey?.Path);
        Assert.Equal(damaged, File.ReadAllBytes(restarted.SetAsideKey!.Value.Aside));
        Assert.Equal(File.ReadAllBytes(restarted.CopyPath), File.ReadAllBytes(keyFile));
        Assert.Equal("пароль", new FileKeyStore(keyFile).Unprotect(stored));

        // With both the key file and its copy gone, the secret is lost, and the answer is null.
        File.Delete(keyFile);
        File.Delete(restarted.CopyPath);
        Assert.Null(new FileKeyStore(keyFile).Unprotect(stored));
    }

    [Theory]
    [InlineData("https://example.org/a?b", LinkResult.Opened)]
    [InlineData("market://details?id=game", LinkResult.NoStorePage)]
    [InlineData("file:///etc/passwd", LinkResult.Refused)]
    [InlineData("/bin/sh", LinkResult.Refused)]
    public void OnlyWebAddressesReachTheBrowser(string address, LinkResult expected)
    {
        // This platform lists opened links in OpenedLinks, which starts empty here, so the count
        // tells whether the address was passed on.
        var platform = new HeadlessPlatform(folder);
        Assert.Equal(expected, platform.Links.Open(address));
        Assert.Equal(expected == LinkResult.Opened, platform.OpenedLinks.Count == 1);
    }
}
