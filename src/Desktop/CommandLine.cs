/*
 * Declares the options, parses the arguments and hands the resulting LaunchOptions to the launch
 * action. Run parses first, and anything wrong with the usage, including a forbidden combination,
 * ends there with BadUsage before anything starts. Only then does it invoke the action, where the
 * expected exceptions become one line and CannotStart. The option fields serve both as definitions
 * and as the keys by which CheckCombination and Options look up results, so one instance must do
 * the whole parse.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;

namespace Halvereth.Desktop;

/// <summary>Reads the options, and turns whatever prevents a start into one line and an exit code.</summary>
public sealed class CommandLine
{
    public const int CannotStart = 1;
    public const int BadUsage = 2;

    static readonly string[] Languages = [.. LngManager.Languages];
    static readonly IPEndPoint DefaultListen = new(IPAddress.Loopback, 7420);

    /// <summary>
    /// An empty folder name is refused here because Path.GetFullPath would throw an
    /// ArgumentException on it, which Run does not catch.
    /// </summary>
    readonly Option<string> data = new("--data")
    {
        HelpName = "DIR",
        Description = "The folder for saved games and settings.",
        DefaultValueFactory = _ => DesktopPlatform.DefaultDataFolder(Launcher.Title),
        CustomParser = Reader(text => text == "" ? null : text, "a folder"),
    };
    readonly Option<string> language = new("--lang")
    {
        HelpName = "CODE",
        Description =
            $"The language of a new game, which keeps it until one is chosen in the game: {string.Join(' ', Languages)}.",
        CustomParser = Reader(
            text => Array.Find(Languages, code => code == text.ToUpperInvariant()),
            $"one of {string.Join(' ', Languages)}"
        ),
    };
    readonly Option<bool> debug = new("--debug") { Description = "Log what the game does, and show the test buttons." };
    readonly Option<FileInfo> settings = new Option<FileInfo>("--settings")
    {
        HelpName = "FILE",
        Description = "A JSON file of client settings.",
    }.AcceptExistingOnly();
    readonly Option<bool> noOpenGl = new("--no-gl") { Description = "Draw without OpenGL." };
    readonly Option<bool> serve = new("--serve") { Description = "Run the server alone, for others to join." };
    /// <summary>
    /// The parser is given no default, so the description spells it out and Options fills it in.
    /// </summary>
    readonly Option<IPEndPoint> listen = new("--listen")
    {
        HelpName = "ADDR:PORT",
        Description = $"Where --serve listens. [default: {DefaultListen}]",
        CustomParser = Reader(ReadListenAddress, "an IP address and a port, such as 0.0.0.0:7420"),
    };
    readonly Option<DnsEndPoint> server = new("--server")
    {
        HelpName = "HOST:PORT",
        Description = "Join this server in place of the local one.",
        CustomParser = Reader(ReadServerAddress, "a host and a port, such as example.org:7420"),
    };
    readonly Option<FileInfo> serverKey = new Option<FileInfo>("--server-key")
    {
        HelpName = "FILE",
        Description = "The public key of the server to join.",
    }.AcceptExistingOnly();

    public static int Run(string[] arguments, Action<LaunchOptions> launch, TextWriter errors)
    {
        var line = new CommandLine().Command(launch).Parse(arguments);
        if (line.Errors is [var first, ..])
        {
            errors.WriteLine($"{first.Message} See --help.");
            return BadUsage;
        }
        try
        {
            // With the library's own handler off, exceptions reach the catch below. The null
            // timeout keeps the library from handling termination signals, which EndSignals does
            // while serving.
            return line.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (Exception e) when (e is LaunchException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine(OneLine(e.Message));
            return CannotStart;
        }
    }

    // A message may quote what it could not read, line breaks and all.
    static string OneLine(string message) => string.Join(' ', message.Split((char[])['\r', '\n'], SplitOptions));

    /// <summary>
    /// Splitting at both \r and \n leaves an empty piece inside each \r\n; dropping it keeps
    /// "a\r\nb" as "a b", with a single space.
    /// </summary>
    const StringSplitOptions SplitOptions = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    RootCommand Command(Action<LaunchOptions> launch)
    {
        var command = new RootCommand("Halvereth, a city-building and war strategy game.")
        {
            data,
            language,
            debug,
            settings,
            noOpenGl,
            serve,
            listen,
            server,
            serverKey,
        };
        // Validators run during Parse, so a bad combination is already among the errors when Run
        // looks.
        command.Validators.Add(CheckCombination);
        command.SetAction(line => launch(Options(line)));
        return command;
    }

    void CheckCombination(CommandResult line)
    {
        if (Has(serve) && Has(server))
            line.AddError("--serve and --server exclude each other.");
        else if (Has(listen) && !Has(serve))
            line.AddError("--listen needs --serve.");
        else if (Has(server) != Has(serverKey))
            line.AddError("--server and --server-key go together.");

        // Counts an option only if it was typed, not if the parser supplied a default.
        bool Has(Option option) => line.GetResult(option) is { Implicit: false };
    }

    /// <summary>
    /// Relies on CheckCombination having passed: a server address comes with its key file, and
    /// --listen with --serve. ServeOn stays null without --serve, which makes Launcher open the
    /// game.
    /// </summary>
    LaunchOptions Options(ParseResult line) =>
        new(Path.GetFullPath(line.GetRequiredValue(data)))
        {
            Language = line.GetValue(language),
            Debug = line.GetValue(debug),
            SettingsFile = line.GetValue(settings)?.FullName,
            UseOpenGl = !line.GetValue(noOpenGl),
            ServeOn = line.GetValue(serve) ? line.GetValue(listen) ?? DefaultListen : null,
            Server = line.GetValue(server) is { } address ? (address, line.GetRequiredValue(serverKey).FullName) : null,
        };

    /// <summary>
    /// Adapts a function that returns null for unreadable text into a parser that reports an error
    /// quoting that text.
    /// </summary>
    static Func<ArgumentResult, T?> Reader<T>(Func<string, T?> read, string expected)
        where T : class =>
        argument =>
        {
            var text = argument.Tokens[0].Value;
            var value = read(text);
            if (value == null)
                argument.AddError($"'{text}' is not {expected}.");
            return value;
        };

    static IPEndPoint? ReadListenAddress(string text) =>
        IPEndPoint.TryParse(text, out var address) && text.EndsWith($":{address.Port}") ? address : null;

    /// <summary>
    /// Borrows the URI parser by putting a scheme in front. That scheme has no default port, so
    /// "example.org" yields -1 and is refused, as is text with a path, query or user name. IdnHost
    /// gives international names in the ASCII form that DNS needs.
    /// </summary>
    static DnsEndPoint? ReadServerAddress(string text) =>
        Uri.TryCreate($"tcp://{text}", UriKind.Absolute, out var uri)
        && uri is { Port: > 0, PathAndQuery: "/", UserInfo: "" }
            ? new(uri.IdnHost, uri.Port)
            : null;
}
