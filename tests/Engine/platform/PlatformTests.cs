namespace Halvereth.Tests;

public sealed class PlatformTests : IDisposable
{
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
        new DesktopPlatform(folder).Preferences.Set("Mute", 1);
        Assert.Equal(1, new DesktopPlatform(folder).Preferences.GetInt("Mute"));

        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{\"Mute\": ");
        Assert.False(new DesktopPlatform(folder).Preferences.Has("Mute"));
    }

    [Fact]
    public void ASecretOpensOnlyWholeAndUnderItsOwnOwnerOnlyKey()
    {
        var keyFile = Path.Combine(folder, "key");
        var stored = new FileKeyStore(keyFile).Protect("пароль");

        var restarted = new FileKeyStore(keyFile);
        Assert.Equal("пароль", restarted.Unprotect(stored));
        Assert.All([stored[..^4], "AAAA", "not Base64"], damaged => Assert.Null(restarted.Unprotect(damaged)));
        Assert.Null(new FileKeyStore(Path.Combine(folder, "other")).Unprotect(stored));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
    }

    [Theory]
    [InlineData("https://example.org/a?b", LinkResult.Opened)]
    [InlineData("market://details?id=game", LinkResult.NoStorePage)]
    [InlineData("file:///etc/passwd", LinkResult.Refused)]
    [InlineData("/bin/sh", LinkResult.Refused)]
    public void OnlyWebAddressesReachTheBrowser(string address, LinkResult expected)
    {
        var platform = new HeadlessPlatform(folder);
        Assert.Equal(expected, platform.Links.Open(address));
        Assert.Equal(expected == LinkResult.Opened, platform.OpenedLinks.Count == 1);
    }
}
