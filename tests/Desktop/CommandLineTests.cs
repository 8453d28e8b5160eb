/*
 * Tests how command-line arguments become settings, at two levels. Some tests call CommandLine.Run
 * in the test process with a callback that builds a GameConfig, and check the exit code, the error
 * text or the config. The Linux tests start the game through RunningProgram and check its exit
 * code and printed lines. xUnit makes a new instance for each case, so the temporary folder, where
 * Write puts its files and which Game passes as the data folder, is not shared between cases.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Halvereth.Desktop;

namespace Halvereth.Tests;

public sealed class CommandLineTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("halvereth-").FullName;

    /// <summary>
    /// Programs held by using in a test are killed when that test method ends, which is before this
    /// deletes the folder they work in.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--data", "--data")]
    [InlineData("--lang XX", "is not one of")]
    [InlineData("--listen 127.0.0.1:1", "needs --serve")]
    [InlineData("--serve --listen 7420", "an IP address and a port")]
    [InlineData("--server example.org:1", "go together")]
    [InlineData("--server example.org --server-key FILE", "a host and a port")]
    [InlineData("--server example.org:1 --server-key FILE", "not a public key")]
    [InlineData("--serve --server example.org:1 --server-key FILE", "exclude")]
    [InlineData("--settings missing.json", "missing.json")]
    [InlineData("--settings FILE", "noSuchSetting")]
    [InlineData("--settings BROKEN", "not a settings file")]
    [InlineData("--settings FOLDER", "is a folder")]
    public void AMistakeIsToldInOneLine(string line, string told)
    {
        // Serves two kinds of case: as a settings file it is valid JSON with an unknown name, and
        // as a server key it is not a key.
        var file = Write("file", """{"noSuchSetting": 1}""");
        // The literal breaks off before its last letter, so this fails as JSON, not as an unknown
        // setting.
        var broken = Write("broken", "{\"showFPS\": tru\n}");
        var errors = new StringWriter();

        // Attributes take constants, so the capital words stand for paths that exist only at run
        // time. Splitting at spaces means that no argument in a case can contain one.
        var exitCode = CommandLine.Run(
            [
                .. line.Split(' ')
                    .Select(word =>
                        word switch
                        {
                            "FILE" => file,
                            "BROKEN" => broken,
                            "FOLDER" => folder,
                            _ => word,
                        }
                    ),
            ],
            options => ClientSettings.From(options),
            errors
        );

        Assert.NotEqual(0, exitCode);
        // TrimEnd drops the last line break, so a second line of text fails Single. With no output
        // at all, Split still gives one empty string, and Contains fails.
        Assert.Contains(told, Assert.Single(errors.ToString().TrimEnd().Split('\n')));
    }

    [Fact]
    public void OptionsOverrideTheSettingsFile()
    {
        var config = Settings(
            "--settings",
            Write("s.json", """{"clientLng": "DE", "showFPS": true}"""),
            "--lang",
            "ru"
        );
        // The option's ru beats the file's DE and comes out in capitals, while showFPS, which no
        // option names, keeps the file's value.
        Assert.Equal(("RU", false, true), (config.clientLng, config.allowAutoLng, config.showFPS));
    }

    [Fact]
    public void EachJoinedServerHasAFolderOfItsOwnWhereverItMoves()
    {
        var (key, otherKey) = (NewKey("a"), NewKey("b"));
        var joined = Settings("--server", "[::1]:7000", "--server-key", key);

        Assert.Equal(("::1", 7000), (joined.gatewayAddr, joined.gatewayPort));
        // The prefix follows the key and not the address: a new host and port with the same key
        // keep it, and another key at the same address changes it.
        Assert.Equal(joined.prefix, Settings("--server", "example.org:1", "--server-key", key).prefix);
        Assert.NotEqual(joined.prefix, Settings("--server", "[::1]:7000", "--server-key", otherKey).prefix);
        Assert.NotEqual(joined.prefix, Settings().prefix);
    }

    [Fact]
    public void TheRegionsCapitalStandsInForThePosition()
    {
        var paris = Assert.NotNull(SystemRegion.CapitalOf(new CultureInfo("fr-FR")));
        Assert.Equal((2, 49), (Math.Round(paris.Longitude), Math.Round(paris.Latitude)));
        // None of these names a country: the invariant culture, a language alone, and Spanish for
        // Latin America as a whole.
        Assert.All(["", "fr", "es-419"], name => Assert.Null(SystemRegion.CapitalOf(new CultureInfo(name))));
    }

    [LinuxFact]
    public void WithoutADisplayTheGameSaysSoAndEnds()
    {
        foreach (var display in new[] { "", ":60999" })
        {
            // Both variables are set, so that a display of the machine running the tests is not
            // inherited.
            var start = Game();
            (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = (display, "");
            using var game = new RunningProgram(start);
            Assert.Equal(CommandLine.CannotStart, game.AwaitExit());
            Assert.Contains("no display", Assert.Single(game.Errors));
        }
    }

    [LinuxFact]
    public void ADataFolderThatCannotBeMadeIsNamed()
    {
        // An ordinary file already has the name, so no folder can be made there.
        var file = Write("taken", "");
        foreach (var serve in new[] { false, true })
        {
            using var game = new RunningProgram(
                new("dotnet", [RunningProgram.Game, "--data", file, .. serve ? ["--serve"] : Array.Empty<string>()])
            );
            Assert.Equal(CommandLine.CannotStart, game.AwaitExit());
            Assert.Contains($"The data folder {file} cannot be used", Assert.Single(game.Errors));
        }
    }

    [LinuxFact]
    public void AServerAloneNamesItsKeyAndKeepsItsFolderToItself()
    {
        // Port 0 lets the system pick a free port, so the second server below can clash with the
        // first over the folder but not over the port.
        string[] serve = ["--serve", "--listen", "127.0.0.1:0"];
        using var server = new RunningProgram(Game(serve));
        server.Await("the key's place", () => server.Output.Count >= 2);
        Assert.StartsWith("<RSAKeyValue>", File.ReadAllText(server.Output.Last().Split(": ")[1]));

        using var second = new RunningProgram(Game(serve));
        Assert.Equal(CommandLine.CannotStart, second.AwaitExit());
        Assert.Contains("in use", Assert.Single(second.Errors));
        Assert.Equal(0, server.Terminate());
    }

    /// <summary>
    /// Run hands the parsed options to the callback, which stores the config. If the arguments are
    /// refused before that, the list stays empty and Single fails the test.
    /// </summary>
    static GameConfig Settings(params string[] arguments)
    {
        var read = new List<GameConfig>();
        CommandLine.Run(arguments, options => read.Add(ClientSettings.From(options)), Console.Error);
        return Assert.Single(read);
    }

    ProcessStartInfo Game(params string[] arguments) =>
        new("dotnet", [RunningProgram.Game, "--data", folder, .. arguments]);

    string NewKey(string name)
    {
        using var rsa = RSA.Create(1024);
        return Write(name, rsa.ToXmlString(includePrivateParameters: false));
    }

    string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
